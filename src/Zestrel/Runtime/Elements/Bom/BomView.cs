using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom;

/// <summary>The root component of an explosive.</summary>
public class BomView : WeaponView
{
}
