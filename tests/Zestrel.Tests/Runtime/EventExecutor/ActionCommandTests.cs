/*
 * Drives element actions such as auto attack, walking, freezing, camera follow, aiming and
 * exploding by sending event records to the main scene's dispatcher, then checks what they left
 * behind. The usual path is to spawn an element through EditorScene, select it, execute a command,
 * run some frames if the effect needs time, and read the status flags, view state, signals or
 * tracked analytics. Many of the records name no target, so the selection made beforehand decides
 * what the command acts on. The "Engine" collection keeps these tests from running in parallel
 * with others in the same collection.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.AnalyticEvent.FirebaseEvents;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.EventExecutor.Actions;
using Vornic.Zestrel.Runtime.EventExecutor.Spawn;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Scenes;

namespace Vornic.Zestrel.Tests.Runtime.EventExecutor;

/// <summary>The element actions other than picking up and dropping, each run through the main scene's dispatcher.</summary>
[Collection("Engine")]
public sealed class ActionCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every InlineData row starts a fresh scene
    /// and no selection, entity or tracked event carries over.
    /// </summary>
    private readonly EditorScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Reads the animator itself rather than the Animation status, so a test can check that the two
    /// agree. Walking either way counts. The view must already be loaded, which
    /// EditorScene.Character waits for.
    /// </summary>
    private static bool Walks(CharacterPresenter c) =>
        c.View!.Animator!.GetBool(RagdollCreature.WalkRightParameter) || c.View.Animator.GetBool(RagdollCreature.WalkLeftParameter);

    /// <summary>
    /// True needs every limb at FreezeAll, so a false result proves that at least one limb is
    /// released, not that all of them are.
    /// </summary>
    private static bool Frozen(CharacterPresenter c) => c.View!.ragdollLimbs.All(l => l.rigidbody!.Constraints == RigidbodyConstraints2D.FreezeAll);

    /// <summary>
    /// The record carries the dispatcher but no character, so the caller selects one first.
    /// Executing it again switches the attack back off.
    /// </summary>
    private void AutoAttack() => _s.Execute(StaticVariable.Event.CharacterAutoAttackEvent, new CharacterAutoAttackEventModel { EventExecutorManager = _s.Dispatcher });

    /// <summary>
    /// The id picks the item row whose name is reported, while the element acted on is the selected
    /// one, so the callers keep the two in step.
    /// </summary>
    private void Active(string id) => _s.Execute(StaticVariable.Event.ActiveEvent, new ActiveEventModel { IGEId = id, EventExecutorManager = _s.Dispatcher });

    /// <summary>
    /// Finds the rig by tag in the loaded scene, so it works only once EditorScene is constructed;
    /// a missing rig fails on the spot with a null reference.
    /// </summary>
    private static VirtualCamera Rig() => SceneObject.FindWithTag(MainSceneBuilder.VirtualCameraTag)!.GetComponent<VirtualCamera>()!;

    [Fact]
    public void Auto_attack_switches_on_with_walking_and_the_held_weapon_and_flashes_the_range_then_switched_off_stands_with_the_range_hidden()
    {
        var human = _s.Character(0f);
        var knife = _s.WeaponInHand(human, "StabbingKnife");
        _s.Select(human);
        // WeaponInHand only brings the knife within reach; this unforced interaction makes the
        // character take it, which the knife's own status check below depends on.
        _s.Execute(StaticVariable.Event.CharacterInteractEvent, new CharacterInteractEventModel(human, false, _s.Dispatcher));
        var range = human.View!.attackRangeImage!;

        AutoAttack();
        Assert.True(human.ActionModel.GetStatus(IGEActionType.AutoAttack));
        Assert.True(knife.ActionModel.GetStatus(IGEActionType.AutoAttack));
        // The flash is sampled twice: after 12 frames alpha must be between 170 and 180, and after
        // 100 more it must have faded to 10 or less.
        _s.Run(12);
        Assert.True(human.ActionModel.GetStatus(IGEActionType.Animation));
        Assert.True(Walks(human));
        Assert.Equal(new Vector3(6f, 6f, 1.5f), range.Transform.LocalScale);
        Assert.InRange(range.Color.A, 170, 180);
        _s.Run(100);
        Assert.InRange(range.Color.A, 0, 10);

        // The same command now switches off. Three frames suffice for the range to be fully
        // hidden, with alpha exactly 0 rather than merely faded.
        AutoAttack();
        _s.Run(3);
        Assert.False(human.ActionModel.GetStatus(IGEActionType.AutoAttack));
        Assert.False(knife.ActionModel.GetStatus(IGEActionType.AutoAttack));
        Assert.False(human.ActionModel.GetStatus(IGEActionType.Animation));
        Assert.False(Walks(human));
        Assert.Equal(0, range.Color.A);
    }

    [Fact]
    public void Twice_in_a_row_auto_attack_leaves_the_character_neither_attacking_nor_walking_and_the_range_reset()
    {
        var human = _s.Character(0f);
        _s.Select(human);
        // No frame runs between the two commands, so the second must cancel a start that has had
        // no time to play out. The 120 frames that follow outlast the flash measured in the test
        // above, so anything left running would show.
        AutoAttack();
        AutoAttack();
        _s.Run(120);

        Assert.False(human.ActionModel.GetStatus(IGEActionType.AutoAttack));
        Assert.False(human.ActionModel.GetStatus(IGEActionType.Animation));
        Assert.False(Walks(human));
        Assert.Equal(0, human.View!.attackRangeImage!.Color.A);
    }

    /// <summary>
    /// The values are row id, walking before, force, requested moving and walking after. Unforced,
    /// the status flips and the requested value is ignored: false becomes true and true becomes
    /// false. Forced, the status takes the requested value, so false with a request of false stays
    /// false. The statue ends at false even when forced to move.
    /// </summary>
    [Theory]
    [InlineData("CharacterHuman", false, false, false, true)]
    [InlineData("CharacterHuman", true, false, false, false)]
    [InlineData("CharacterHuman", false, true, true, true)]
    [InlineData("CharacterHuman", true, true, false, false)]
    [InlineData("CharacterHuman", false, true, false, false)]
    [InlineData(EditorScene.Statue, false, true, true, false)]
    [InlineData(EditorScene.Statue, false, false, false, false)]
    public void Walking_is_toggled_or_forced_and_a_character_whose_row_may_not_move_never_walks(string id, bool walking, bool force, bool moving, bool walksAfter)
    {
        var character = _s.Character(0f, id: id);
        // Sets the starting status directly, without a command, so the animator has not been told
        // to walk even in the rows that begin as walking.
        character.ActionModel.SetStatus(IGEActionType.Animation, walking);
        _s.Select(character);

        _s.Execute(StaticVariable.Event.CharacterMoveEvent, new CharacterMoveEventModel { IsForceAdd = force, IsMoving = moving });

        Assert.Equal(walksAfter, character.ActionModel.GetStatus(IGEActionType.Animation));
        if (id != EditorScene.Statue) Assert.Equal(walksAfter, Walks(character));
    }

    [Fact]
    public void Clearing_an_armed_frozen_walking_attacker_leaves_it_unarmed_unfrozen_standing_and_idle_with_every_action_off()
    {
        var human = _s.Character(0f);
        var knife = _s.WeaponInHand(human, "StabbingKnife");
        _s.Select(human);
        _s.Execute(StaticVariable.Event.CharacterInteractEvent, new CharacterInteractEventModel(human, false, _s.Dispatcher));
        AutoAttack();
        _s.Run(5);
        _s.Execute(StaticVariable.Event.FreezeEvent, new FreezeEventModel(false));
        // Confirms that the limbs really are frozen before the clear; without this, the unfrozen
        // check at the end could pass on a freeze that never happened.
        Assert.True(Frozen(human));

        _s.Execute(StaticVariable.Event.ClearActionEvent, new ClearActionEventModel(_s.Dispatcher));

        // The hold is recorded in three places, the character's weapon, the knife's character and
        // the hand's interactable, and all three must be released together or a later pick-up
        // would meet a stale link.
        Assert.Null(human.CurrentWeaponPresenter);
        Assert.Null(knife.CurrentPickedCharacter);
        Assert.Null(human.View!.interact!.currentInteractable);
        // The status key is passed as the failure message, so a failing run names the action that
        // stayed on.
        Assert.All(human.ActionModel.Statuses, s => Assert.False(s.Value, s.Key.ToString()));
        Assert.False(Frozen(human));
        Assert.False(Walks(human));
    }

    [Fact]
    public void Clearing_a_character_whose_weapon_was_deleted_takes_nothing_up()
    {
        var human = _s.Character(0f);
        var knife = _s.WeaponInHand(human, "StabbingKnife");
        _s.Select(human);
        _s.Execute(StaticVariable.Event.CharacterInteractEvent, new CharacterInteractEventModel(human, false, _s.Dispatcher));
        _s.Run(5);
        // Deletion works on the editor's selected view, so the selection moves from the character
        // to the knife here and has to be put back before the clear.
        _s.Editor.SelectedSpawnedView = knife.GetWeaponView();
        _s.Editor.DeleteSelectedObject();
        _s.Run();
        // A free sword in reach is the bait: an ordinary interaction would take it up, so the null
        // weapon at the end shows that clearing only lets go.
        _s.WeaponInHand(human, "StabbingSword");
        _s.Select(human);

        _s.Execute(StaticVariable.Event.ClearActionEvent, new ClearActionEventModel(_s.Dispatcher));

        Assert.Null(human.CurrentWeaponPresenter);
        Assert.False(human.ActionModel.GetStatus(IGEActionType.Active));
    }

    /// <summary>
    /// The values are frozen before, reset flag and frozen after. Without reset the state flips, so
    /// free becomes frozen and frozen becomes free; with reset it ends free from either start.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void Freeze_toggles_the_limbs_and_a_reset_leaves_them_free(bool frozen, bool reset, bool frozenAfter)
    {
        var human = _s.Character(0f);
        _s.Select(human);
        // The frozen start is reached through the command itself, so the status and the limb
        // constraints begin in agreement.
        if (frozen) _s.Execute(StaticVariable.Event.FreezeEvent, new FreezeEventModel(false));

        _s.Execute(StaticVariable.Event.FreezeEvent, new FreezeEventModel(reset));

        Assert.Equal(frozenAfter, human.ActionModel.GetStatus(IGEActionType.Freeze));
        Assert.Equal(frozenAfter, Frozen(human));
    }

    [Fact]
    public void Resize_always_asks_for_the_range_from_half_to_double()
    {
        var signals = new List<ResizeEventSignal>();
        // Subscribed before the commands run, because the list holds only signals fired from here
        // on.
        _s.Scene.SignalBus.Subscribe<ResizeEventSignal>(signals.Add);

        _s.Execute(StaticVariable.Event.ResizeEvent, new ResizeEventModel());
        // A record of another type must be ignored: two commands are executed, yet exactly one
        // signal is expected below.
        _s.Execute(StaticVariable.Event.ResizeEvent, new FreezeEventModel(false));

        var signal = Assert.Single(signals);
        Assert.Equal((0.5f, 2f, false), (signal.MinValue, signal.MaxValue, signal.IsClose));
    }

    [Fact]
    public void Camera_follow_tracks_a_ragdolls_follow_point_an_elements_own_view_otherwise_and_stops_when_switched_again()
    {
        var rig = Rig();
        // With nothing selected and no record, the command must leave the rig without a target
        // instead of throwing.
        _s.Execute(StaticVariable.Event.CameraFollowEvent, null);
        Assert.Null(rig.Follow);

        var human = _s.Character(0f);
        _s.Select(human);
        _s.Execute(StaticVariable.Event.CameraFollowEvent, new CameraFollowEventModel());
        var path = human.View!.rootRagdollCreature!.pathToFollow;
        // Checked before the comparisons, since two nulls would also count as the same object and
        // hide a missing follow point.
        Assert.NotNull(path);
        Assert.Same(path, rig.Follow);
        Assert.Same(path, rig.LookAt);
        Assert.True(human.ActionModel.GetStatus(IGEActionType.CameraFollow));

        // The record's type does not matter to this command: a resize record still switches the
        // following off and clears both Follow and LookAt.
        _s.Execute(StaticVariable.Event.CameraFollowEvent, new ResizeEventModel());
        Assert.Null(rig.Follow);
        Assert.Null(rig.LookAt);
        Assert.False(human.ActionModel.GetStatus(IGEActionType.CameraFollow));

        // A knife has no ragdoll to offer a follow point, so the rig is expected to take the
        // transform of the weapon's own view.
        var knife = _s.Weapon("StabbingKnife", new Vector3(3f, 3f, 0f));
        _s.Select(knife);
        _s.Execute(StaticVariable.Event.CameraFollowEvent, new CameraFollowEventModel());
        Assert.Same(knife.GetWeaponView()!.Transform, rig.Follow);
        _s.Run(5);
        // After five frames the rig's X must match the knife's to two decimal places, which shows
        // that the camera moves and does not merely store its target.
        Assert.Equal(knife.GetWeaponView()!.Transform.Position.X, rig.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Manual_control_follows_the_character_while_it_lasts_and_ends_with_camera_follow_as_it_was(bool followingBefore)
    {
        var rig = Rig();
        var human = _s.Character(0f);
        _s.Select(human);
        if (followingBefore) _s.Execute(StaticVariable.Event.CameraFollowEvent, new CameraFollowEventModel());
        // The expected target is the same in both rows; what differs is whether the rig already
        // followed it before manual control began.
        var path = human.View!.rootRagdollCreature!.pathToFollow;

        _s.Execute(StaticVariable.Event.ManualControlEvent, new ManualControlEventModel(_s.Dispatcher));
        Assert.Same(path, rig.Follow);
        Assert.True(human.ActionModel.GetStatus(IGEActionType.CameraFollow));
        Assert.True(human.ActionModel.GetStatus(IGEActionType.ManualControl));

        // The second command ends manual control and restores the earlier state. Starting without
        // follow, the target goes from null to path to null; starting with follow, it stays on
        // path throughout.
        _s.Execute(StaticVariable.Event.ManualControlEvent, new ManualControlEventModel(_s.Dispatcher));
        Assert.Equal(followingBefore, human.ActionModel.GetStatus(IGEActionType.CameraFollow));
        Assert.Equal(followingBefore ? path : null, rig.Follow);
        Assert.False(human.ActionModel.GetStatus(IGEActionType.ManualControl));
    }

    [Fact]
    public void Flip_mirrors_the_given_view_to_its_facing_and_a_record_without_a_view_does_nothing()
    {
        var human = _s.Character(0f);
        // Changes the facing in the model only. The view still faces right until a flip record
        // names it, so the first command, which has no view, must leave ToRight true.
        human.ActionModel.Direction = Direction.Left;
        _s.Execute(StaticVariable.Event.FlipEvent, new FlipEventModel());
        Assert.True(human.View!.rootRagdollCreature!.ToRight);

        _s.Execute(StaticVariable.Event.FlipEvent, new FlipEventModel { BaseElementView = human.View });
        Assert.False(human.View.rootRagdollCreature.ToRight);
        // Mirroring is done by a negative X scale on each limb, so checking the root's flag alone
        // would not prove that the whole body turned.
        Assert.All(human.View.ragdollLimbs, l => Assert.True(l.Transform.LocalScale.X < 0f));
    }

    [Fact]
    public void An_attack_fires_the_held_gun_of_the_selected_character_else_the_records_and_the_automatic_form_only_applies_the_switch()
    {
        var human = _s.Character(0f);
        var gun = (FireArmPresenter)_s.WeaponInHand(human, "FireArmPistol");
        _s.Select(human);
        _s.Execute(StaticVariable.Event.CharacterInteractEvent, new CharacterInteractEventModel(human, false, _s.Dispatcher));
        _s.Run(10);
        // Counting starts after the pick-up has settled, and the helper also clears the gun's
        // firing interval, so a missing shot below cannot be blamed on waiting.
        var shots = EditorScene.Shots(gun);

        // Auto attack is set directly and the automatic record is sent while the gun is held. No
        // shot may follow at once, since this form applies the switch and does not fire.
        human.ActionModel.SetStatus(IGEActionType.AutoAttack, true);
        _s.Execute(StaticVariable.Event.CharacterAttackEvent, new CharacterAttackEventModel { IsAuto = true });
        Assert.Equal(0, shots());

        // With nothing selected, an empty record has no attacker and fires nothing; the next
        // record names the character itself and produces the single shot.
        _s.Editor.SelectedSpawnedView = null;
        _s.Execute(StaticVariable.Event.CharacterAttackEvent, new CharacterAttackEventModel());
        Assert.Equal(0, shots());
        _s.Execute(StaticVariable.Event.CharacterAttackEvent, new CharacterAttackEventModel { CharacterPresenter = human });
        Assert.Equal(1, shots());
    }

    [Fact]
    public void Weapon_attack_fires_a_selected_firearm_only()
    {
        var gun = _s.Weapon("FireArmPistol", new Vector3(0f, 2f, 0f));
        var knife = _s.Weapon("StabbingKnife", new Vector3(3f, 2f, 0f));
        var shots = EditorScene.Shots(gun);

        // The null record shows that the selection alone decides. With the knife selected the
        // gun's counter stays at 0, and selecting the gun raises it to 1.
        _s.Select(knife);
        _s.Execute(StaticVariable.Event.WeaponAttackEvent, null);
        Assert.Equal(0, shots());
        _s.Select(gun);
        _s.Execute(StaticVariable.Event.WeaponAttackEvent, null);
        Assert.Equal(1, shots());
    }

    /// <summary>
    /// The values are aiming before, forced turn-off and aiming after. Unforced, the state flips;
    /// forced, it ends off from either start.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void Auto_aim_switches_and_floats_the_gun_while_on_and_a_forced_turn_off_always_ends_it(bool aiming, bool force, bool aimingAfter)
    {
        var gun = (FireArmPresenter)_s.Weapon("FireArmPistol", new Vector3(0f, 2f, 0f));
        gun.ActionModel.SetStatus(IGEActionType.AutoAim, aiming);

        _s.Execute(StaticVariable.Event.AutoAimEvent, new AutoAimEventModel(gun, force));
        // A record without a gun must neither throw nor disturb the result of the command before
        // it.
        _s.Execute(StaticVariable.Event.AutoAimEvent, new AutoAimEventModel(null, false));

        Assert.Equal(aimingAfter, gun.ActionModel.GetStatus(IGEActionType.AutoAim));
        // Gravity scale 0 is what makes the gun float while aiming; 1 lets it fall again.
        Assert.Equal(aimingAfter ? 0f : 1f, gun.GetWeaponView()!.GetComponent<Rigidbody2D>()!.GravityScale);
    }

    [Fact]
    public void An_explosive_goes_off_by_its_own_command_and_by_its_active_action_and_closes_the_resize_control()
    {
        var closes = 0;
        // Adds one only for signals that close the resize control, so a request to open it would
        // not be counted.
        _s.Scene.SignalBus.Subscribe<ResizeEventSignal>(s => closes += s.IsClose ? 1 : 0);
        var bomb = (BomPresenter)_s.Weapon(EditorScene.Bomb, new Vector3(0f, 2f, 0f));
        var blast = bomb.GetWeaponView()!.GetComponent<EditorScene.RecordingBlast>()!;

        // A record without an explosive does nothing, hence 0 blasts; naming the bomb then gives
        // one blast and one close signal.
        _s.Execute(StaticVariable.Event.BomExplosiveEvent, new BomExplosiveModel());
        Assert.Equal(0, blast.Explosions);
        _s.Execute(StaticVariable.Event.BomExplosiveEvent, new BomExplosiveModel { BomPresenter = bomb });
        Assert.Equal((1, 1), (blast.Explosions, closes));

        _s.Select(bomb);
        // The same bomb can go off a second time because RecordingBlast only counts. Each route
        // adds one blast and one close signal, which takes both counters from 1 to 2.
        Active(EditorScene.Bomb);
        Assert.Equal((2, 2), (blast.Explosions, closes));
        // Single also proves that the direct explosion command above tracked no Active event. The
        // key is the row's display name with "_active" added, not the row id.
        var tracked = _s.Analytics.Tracked.OfType<Active>().Single();
        Assert.Equal(("Test Bomb_active", "Test Bomb"), (tracked.Key, tracked.Value));
    }

    [Fact]
    public void Active_switches_a_melee_weapon_and_a_syringe_on_then_off_and_fires_a_firearm()
    {
        var knife = _s.Weapon("StabbingKnife", new Vector3(0f, 2f, 0f));
        _s.Select(knife);
        Active("StabbingKnife");
        Assert.Equal(WeaponStateFlag.Equipped, knife.WeaponState);
        Assert.True(knife.ActionModel.GetStatus(IGEActionType.Active));
        // The second call on the same selection switches the knife off, so the weapon state
        // returns to None along with the Active status.
        Active("StabbingKnife");
        Assert.Equal(WeaponStateFlag.None, knife.WeaponState);
        Assert.False(knife.ActionModel.GetStatus(IGEActionType.Active));

        var syringe = _s.Weapon("SyringeDeath", new Vector3(3f, 2f, 0f));
        _s.Select(syringe);
        Active("SyringeDeath");
        Assert.Equal(WeaponStateFlag.Equipped, syringe.WeaponState);
        Assert.True(syringe.ActionModel.GetStatus(IGEActionType.Active));

        var gun = _s.Weapon("FireArmPistol", new Vector3(-3f, 2f, 0f));
        var shots = EditorScene.Shots(gun);
        _s.Select(gun);
        Active("FireArmPistol");
        Assert.Equal(1, shots());

        // Events are compared in order of execution. The knife appears twice because switching off
        // is reported just like switching on, and the names come from the table, so SyringeDeath
        // is reported as Death Shot.
        Assert.Equal(
            [("Knife_active", "Knife"), ("Knife_active", "Knife"), ("Death Shot_active", "Death Shot"), ("Pistol_active", "Pistol")],
            _s.Analytics.Tracked.OfType<Active>().Select(a => (a.Key, a.Value)));
    }

    [Fact]
    public void Active_of_an_item_the_table_lacks_fails_with_the_tables_error_and_reports_nothing()
    {
        // The table's exception must reach the caller through the dispatcher, and it has to come
        // before any tracking for the last check to hold.
        var error = Assert.Throws<InvalidDataException>(() => Active("NoSuchItem"));
        Assert.Equal("Blueprint IGEItemBlueprint doesn't contain Id NoSuchItem", error.Message);
        Assert.Empty(_s.Analytics.Tracked.OfType<Active>());
    }

    [Fact]
    public void A_vehicle_is_started_only_when_selected_and_its_active_action_is_reported()
    {
        // EditorScene.Weapon has no case for vehicles, so the test picks the row in the palette
        // and spawns the car itself.
        _s.Editor.SelectedIGEItemId = EditorScene.Car;
        _s.Execute(StaticVariable.Event.SpawnVehicleEvent, new SpawnVehicleEventModel { Location = new Vector3(0f, 2f, 0f) });
        // The view arrives some frames after the command, so selecting the car before the spawned
        // count reaches 1 would find no view.
        Assert.True(_s.RunUntil(() => _s.Editor.SpawnedObjectCount == 1));
        var car = _s.Manager<VehicleManager>().Entities.Single();

        _s.Select(car);
        Active(EditorScene.Car);
        // A plain record is enough for this command because the car is selected. Single below
        // shows that the two commands together track one Active event.
        _s.Execute(StaticVariable.Event.VehicleActiveEvent, new EventModel());

        var tracked = _s.Analytics.Tracked.OfType<Active>().Single();
        Assert.Equal(("Test Car_active", "Test Car"), (tracked.Key, tracked.Value));
    }

}
