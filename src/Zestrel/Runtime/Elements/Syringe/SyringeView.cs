using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Syringe;

/// <summary>The root component of a syringe.</summary>
public class SyringeView : WeaponView
{
}
