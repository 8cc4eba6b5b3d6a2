/*
 * Checks how a character takes up and drops weapons, through the Active action on the selected
 * character and through the interact command directly. A weapon is first placed within the hand's
 * reach; one action then takes it and the same action again drops it. After each step the tests
 * compare the links on both sides, the statuses, the weapon's position and physics, and the
 * analytics event tracked last.
 */
using Engine.Physics;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.AnalyticEvent.FirebaseEvents;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Runtime.EventExecutor.Actions;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Tests.Runtime.EventExecutor;

/// <summary>Picking up and dropping through the Active action and the interact command, on the main scene.</summary>
[Collection("Engine")]
public sealed class InteractCommandTests : IDisposable
{
    private readonly EditorScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Selects before executing because the record holds only the row id, not the presenter. With a
    /// weapon in reach the first call takes it and the next one drops it.
    /// </summary>
    private void Active(CharacterPresenter character)
    {
        _s.Select(character);
        _s.Execute(StaticVariable.Event.ActiveEvent, new ActiveEventModel { IGEId = character.View!.ModelIGEId, EventExecutorManager = _s.Dispatcher });
    }

    /// <summary>
    /// Throws if nothing has been tracked yet, so it is read only after an Active action.
    /// </summary>
    private Active LastTracked() => _s.Analytics.Tracked.OfType<Active>().Last();

    [Fact]
    public void Active_on_a_character_beside_a_free_knife_takes_it_and_reports_the_knife_then_drops_it_a_unit_ahead_and_reports_itself()
    {
        var human = _s.Character(0f);
        var knife = _s.WeaponInHand(human, "StabbingKnife");

        Active(human);
        Assert.Same(knife, human.CurrentWeaponPresenter);
        Assert.Same(human, knife.CurrentPickedCharacter);
        Assert.True(human.ActionModel.GetStatus(IGEActionType.Active));
        Assert.True(knife.ActionModel.GetStatus(IGEActionType.Active));
        // The key names the character that acted and the value names what was acted on: the knife
        // when taking, the character itself when dropping.
        Assert.Equal(("Human_active", "Knife"), (LastTracked().Key, LastTracked().Value));
        _s.Run(20);

        Active(human);
        // The hand is read after the drop with no frame run in between, so neither hand nor knife
        // has moved and the one unit offset can be compared exactly.
        var hand = human.View!.handTransform!.Position;
        Assert.Null(human.CurrentWeaponPresenter);
        Assert.Null(knife.CurrentPickedCharacter);
        Assert.False(human.ActionModel.GetStatus(IGEActionType.Active));
        Assert.False(knife.ActionModel.GetStatus(IGEActionType.Active));
        Assert.Equal(hand + new Vector3(1f, 0f, 0f), knife.GetWeaponView()!.Transform.Position);
        Assert.Equal(("Human_active", "Human"), (LastTracked().Key, LastTracked().Value));
    }

    [Theory]
    [InlineData("StabbingKnife")]
    [InlineData("StabbingPike")]
    public void Facing_left_a_weapon_drops_two_units_behind_the_hand_facing_right_except_the_pike_which_keeps_its_scale(string id)
    {
        var human = _s.Character(0f, Direction.Left);
        var weapon = _s.WeaponInHand(human, id);
        Active(human);
        _s.Run(20);
        var view = weapon.GetWeaponView()!;
        // Captured while held, so that the scale after the drop can be compared with the one the
        // hand gave it.
        var held = view.Transform.LocalScale;

        Active(human);
        // Facing left, the offset is -2 on X, against +1 when facing right: a hand at X 0.5 would
        // leave the weapon at -1.5.
        Assert.Equal(human.View!.handTransform!.Position + new Vector3(-2f, 0f, 0f), view.Transform.Position);
        // Dropping removes the mirroring by making the X scale positive, so a held X of -1 would
        // become 1. The pike must keep the held scale, sign included.
        Assert.Equal(id == "StabbingPike" ? held : held with { X = MathF.Abs(held.X) }, view.Transform.LocalScale);
    }

    [Fact]
    public void A_gun_left_aiming_on_its_own_stops_and_falls_again_once_taken_and_keeps_level_only_while_held()
    {
        var human = _s.Character(0f);
        var gun = (FireArmPresenter)_s.WeaponInHand(human, "FireArmPistol");
        var view = gun.GetWeaponView()!;
        Assert.IsType<FlamethrowerBehaviour>(view.GetComponent<IWeaponBehavior>());
        _s.Execute(StaticVariable.Event.AutoAimEvent, new AutoAimEventModel(gun, forceTurnOff: false));
        Assert.True(gun.ActionModel.GetStatus(IGEActionType.AutoAim));
        // Floating is confirmed first, so the gravity of 1 after the pick-up shows that taking the
        // gun ended its aiming.
        Assert.Equal(0f, view.GetComponent<Rigidbody2D>()!.GravityScale);

        Active(human);
        Assert.Same(gun, human.CurrentWeaponPresenter);
        Assert.False(gun.ActionModel.GetStatus(IGEActionType.AutoAim));
        Assert.Equal(1f, view.GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.True(view.GetComponent<RotationFlipper>()!.Enabled);
        Assert.Equal(("Human_active", "Pistol"), (LastTracked().Key, LastTracked().Value));
        _s.Run(10);

        // Dropped, the gun no longer levels itself: it lies as it falls.
        Active(human);
        Assert.False(view.GetComponent<RotationFlipper>()!.Enabled);
    }

    [Fact]
    public void A_visor_that_toggles_on_each_state_ends_unworn_after_a_drop()
    {
        var human = _s.Character(0f);
        var visor = _s.WeaponInHand(human, "StabbingOptic");
        var behavior = Assert.IsType<OpticBehavior>(visor.WeaponBehavior);

        Active(human);
        // Masked, because other flags may be set beside Equipped while the visor is worn; after
        // the drop the whole value must be None.
        Assert.Equal(WeaponStateFlag.Equipped, behavior.WeaponState & WeaponStateFlag.Equipped);
        _s.Run(10);
        Active(human);
        Assert.Equal(WeaponStateFlag.None, behavior.WeaponState);
    }

    [Fact]
    public void A_forced_drop_lets_the_hand_go_and_never_takes_up_another_weapon()
    {
        var human = _s.Character(0f);
        var knife = _s.WeaponInHand(human, "StabbingKnife");
        Active(human);
        _s.Run(10);
        var hand = human.View!.interact!;
        // Shows that the hand really holds the knife, so the null after the forced drop is a
        // change and not the starting state.
        Assert.Same(knife.GetViewObject(), hand.currentInteractable);

        _s.Execute(StaticVariable.Event.CharacterInteractEvent, new CharacterInteractEventModel(human, forceRemoveWeapon: true, _s.Dispatcher));
        Assert.Null(human.CurrentWeaponPresenter);
        Assert.Null(hand.currentInteractable);

        // Nothing held: a forced drop does nothing, even with a weapon in reach.
        _s.WeaponInHand(human, "StabbingSword");
        _s.Execute(StaticVariable.Event.CharacterInteractEvent, new CharacterInteractEventModel(human, forceRemoveWeapon: true, _s.Dispatcher));
        Assert.Null(human.CurrentWeaponPresenter);
        Assert.Null(hand.currentInteractable);
    }

    [Fact]
    public void Interacting_with_no_character_selected_or_another_record_does_nothing()
    {
        var human = _s.Character(0f);
        _s.WeaponInHand(human, "StabbingKnife");

        // The record names the character, yet nobody is selected, so nothing may be taken. The
        // second attempt has the selection but the wrong record type; the checks at the end cover
        // both.
        _s.Execute(StaticVariable.Event.CharacterInteractEvent, new CharacterInteractEventModel(human, false, _s.Dispatcher));
        _s.Select(human);
        _s.Execute(StaticVariable.Event.CharacterInteractEvent, new CharacterMoveEventModel());

        Assert.Null(human.CurrentWeaponPresenter);
        Assert.Null(human.View!.interact!.currentInteractable);
    }
}
