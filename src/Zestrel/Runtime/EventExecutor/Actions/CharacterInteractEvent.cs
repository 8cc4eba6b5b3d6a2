using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// The selected character's hand takes the nearest free weapon, or lets go of the one it holds. A taken weapon is
/// linked both ways, turned to the character's side and marked active with it; a firearm stops aiming on its own. A
/// dropped weapon lands one unit ahead of the hand when the character faces right, two units behind when it faces
/// left, facing right, except the pike, which keeps its mirror.
/// </summary>
public sealed class CharacterInteractEvent : IEventExecutor
{
    public const string KeepsScaleOnDrop = "StabbingPike";

    public static readonly Vector3 DropOffsetRight = new(1f, 0f, 0f);
    public static readonly Vector3 DropOffsetLeft = new(-2f, 0f, 0f);

    private readonly CharacterManager characterManager;

    public CharacterInteractEvent(CharacterManager characterManager) =>
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));

    public string EventKey => nameof(CharacterInteractEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is not CharacterInteractEventModel model) return;
        if (characterManager.currentSelectedCharacter is not { View: { IsDestroyed: false, interact: { } hand } view } character) return;

        var held = character.CurrentWeaponPresenter;
        if (model.ForceRemoveWeapon)
        {
            // A forced drop skips the hand's toggle, which would take another weapon when none is held; the hand
            // still has to let go of the one it holds.
            if (held?.GetWeaponView() is { IsDestroyed: false } heldView && ReferenceEquals(hand.currentInteractable, heldView.SceneObject)) hand.OnInteract();
            Drop(character, view, held);
            return;
        }

        hand.OnInteract();
        if (held is null) PickUp(character, hand.currentInteractable?.GetComponent<WeaponView>(), model.EventExecutorManager);
        else Drop(character, view, held);
    }

    private static void PickUp(CharacterPresenter character, WeaponView? weaponView, EventExecutorManager? dispatcher)
    {
        if (weaponView is null || weaponView.Presenter is not IWeaponPresenter weapon) return;
        weapon.CurrentPickedCharacter = character;
        character.CurrentWeaponPresenter = weapon;

        weapon.ActionModel.Direction = character.ActionModel.Direction;
        if (weaponView.SceneObject.GetComponentInChildren<WeaponController>(includeInactive: true) is { AttachPoints.Length: > 0 })
        {
            weaponView.Transform.LocalRotation = Quaternion.Identity;
            weaponView.Flip();
        }
        BehaviorOf(weaponView)?.OnStateChange(WeaponStateFlag.Equipped);
        weapon.ActionModel.SetStatus(IGEActionType.Active, true);
        character.ActionModel.SetStatus(IGEActionType.Active, true);

        if (weapon is FireArmPresenter gun) dispatcher?.ExecuteEvent(StaticVariable.Event.AutoAimEvent, new AutoAimEventModel(gun, forceTurnOff: true));
    }

    // The hands tell the view's own behaviour component, which a firearm's presenter does not hand out.
    private static IWeaponBehavior? BehaviorOf(WeaponView view) => view.GetComponent<IWeaponBehavior>();

    private static void Drop(CharacterPresenter character, CharacterView view, IWeaponPresenter? weapon)
    {
        if (weapon?.GetWeaponView() is not { IsDestroyed: false } weaponView) return;
        if (weapon is FireArmPresenter gun) gun.StopFire();
        weapon.CurrentPickedCharacter = null;
        character.CurrentWeaponPresenter = null;

        var left = character.ActionModel.Direction == Direction.Left;
        if (view.handTransform is { IsDestroyed: false } at) weaponView.Transform.Position = at.Position + (left ? DropOffsetLeft : DropOffsetRight);
        if (left && weaponView.ModelIGEId != KeepsScaleOnDrop)
        {
            var s = weaponView.Transform.LocalScale;
            weaponView.Transform.LocalScale = s with { X = MathF.Abs(s.X) };
        }

        // The pick-up's flag again, for behaviours that toggle on it (the visor); then None, so those that follow the
        // state (a gun's level-keeping, a lit blade) see a weapon nobody holds.
        if (BehaviorOf(weaponView) is { } behavior)
        {
            behavior.OnStateChange(WeaponStateFlag.Equipped);
            behavior.OnStateChange(WeaponStateFlag.None);
        }
        weapon.ActionModel.SetStatus(IGEActionType.Active, false);
        character.ActionModel.SetStatus(IGEActionType.Active, false);
    }
}
