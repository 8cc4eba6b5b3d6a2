namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>The rifle's behaviour: it reacts to nothing, so the rifle never keeps level and records no state.</summary>
public sealed class AkBehavior : BaseRangeWeaponBehavior
{
    public override void OnStateChange(WeaponStateFlag stateFlag)
    {
    }
}
