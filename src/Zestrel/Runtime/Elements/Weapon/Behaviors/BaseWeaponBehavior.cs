using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>
/// The base of every weapon-behaviour component: it keeps the state a behaviour records and leaves the reaction to
/// each new state to the kind. The reaction is sent by the weapon's presenter, and by the pick-up and the drop directly.
/// </summary>
public abstract class BaseWeaponBehavior : Component, IWeaponBehavior
{
    public WeaponStateFlag WeaponState { get; set; } = WeaponStateFlag.None;

    public abstract void OnStateChange(WeaponStateFlag stateFlag);

    public void ResetWeaponState() => WeaponState = WeaponStateFlag.None;
}
