namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>A melee behaviour that reacts to nothing and records nothing.</summary>
public sealed class DummyMeleeBehavior : BaseMeleeWeaponBehavior
{
    public override void OnStateChange(WeaponStateFlag stateFlag)
    {
    }
}
