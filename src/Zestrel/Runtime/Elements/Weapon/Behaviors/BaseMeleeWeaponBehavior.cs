namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>The base of the melee behaviours; each kind defines its own reaction. The template links the weapon's damage dealer.</summary>
public abstract class BaseMeleeWeaponBehavior : BaseWeaponBehavior
{
    public MeleeWeapon? MeleeWeapon;
}
