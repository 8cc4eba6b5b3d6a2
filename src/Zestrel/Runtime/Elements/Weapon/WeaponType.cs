namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>How a damage dealer hurts a limb it touches; a harmless one does nothing.</summary>
public enum WeaponType
{
    Harmless = 0,
    Bullet = 1,
    Melee = 2,
}
