using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Stabbing;

/// <summary>The root component of a melee weapon.</summary>
public class StabbingView : WeaponView
{
}
