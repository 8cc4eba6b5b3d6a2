namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>The optional behaviour component of a weapon, told about each new state by its presenter.</summary>
public interface IWeaponBehavior
{
    WeaponStateFlag WeaponState { get; set; }

    /// <summary>Reacts to a new state; every behaviour defines its own reaction.</summary>
    void OnStateChange(WeaponStateFlag stateFlag);

    /// <summary>Back to <see cref="WeaponStateFlag.None"/>, without any reaction.</summary>
    void ResetWeaponState();
}
