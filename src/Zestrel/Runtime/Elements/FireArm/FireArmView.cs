using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.FireArm;

/// <summary>The root component of a firearm.</summary>
public class FireArmView : WeaponView
{
}
