namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>
/// The base of the firearm behaviours: a gun keeps level while it is held and nothing else, so its
/// <see cref="RotationFlipper"/> is on for exactly <see cref="WeaponStateFlag.Equipped"/> (not for Equipped with
/// Active). The flag is not recorded.
/// </summary>
public abstract class BaseRangeWeaponBehavior : BaseWeaponBehavior
{
    public override void OnStateChange(WeaponStateFlag stateFlag)
    {
        if (GetComponent<RotationFlipper>() is { IsDestroyed: false } flipper) flipper.Enabled = stateFlag == WeaponStateFlag.Equipped;
    }
}
