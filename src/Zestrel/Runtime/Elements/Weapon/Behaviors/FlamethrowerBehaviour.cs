namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>The flamethrower's behaviour: the level-keeping of its base, and its flame stops when it is switched off.</summary>
public sealed class FlamethrowerBehaviour : BaseRangeWeaponBehavior
{
    public override void OnStateChange(WeaponStateFlag stateFlag)
    {
        base.OnStateChange(stateFlag);
        // The flamethrower's shooting component is its object's firearm; an object without one has nothing to stop.
        if (stateFlag == WeaponStateFlag.None && GetComponent<FireArm>() is { IsDestroyed: false } flame) flame.StopFire();
    }
}
