using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// How characters, hands, the damage service and the editor reach a hand-held weapon (melee weapon, firearm,
/// syringe, explosive), whatever its kind.
/// </summary>
public interface IWeaponPresenter : IElementPresenter
{
    /// <summary>The stored state; writing it stores only (see <see cref="SetWeaponState"/>).</summary>
    WeaponStateFlag WeaponState { get; set; }

    /// <summary>Stores the state and passes it on to the weapon's behaviour, as the kind defines.</summary>
    void SetWeaponState(WeaponStateFlag stateFlag);

    /// <summary>The holder; none while nobody holds the weapon. A deleted holder stays linked: check its view.</summary>
    CharacterPresenter? CurrentPickedCharacter { get; set; }

    /// <summary>Uses the weapon once on behalf of its holder.</summary>
    void Attack();

    /// <summary>The presenter's view; none until it exists.</summary>
    WeaponView? GetWeaponView();

    /// <summary>The weapon's table row.</summary>
    IGEItemRecord? Record { get; set; }

    /// <summary>The weapon's behaviour component, when it has one.</summary>
    IWeaponBehavior? WeaponBehavior { get; }
}
