/*
 * Drives the manual control screen through real input, with pointer, stick and keys, and checks
 * its effect on the character, its weapon and the camera. Each test builds its own
 * SandboxScreenWorld and calls Enter, which spawns and selects a character and returns the open
 * screen's presenter. Input takes effect only as frames run, so presses are followed by Frames,
 * Seconds or a settle count before anything is read. Results are read from the character's action
 * model, which holds its direction and statuses, or from the physics body and the gun's shots.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Scenes.Gameplay;
using Vornic.Zestrel.Scenes.ManualControl;

namespace Vornic.Zestrel.Tests.Scenes;

[Collection("Engine")]
public sealed class ManualControlTests
{
    /// <summary>Spawns a character, selects it and enters manual control through its action cell.</summary>
    private static (ManualControlPresenter Manual, CharacterPresenter Character) Enter(SandboxScreenWorld world, string id = "CharacterHuman", Action<CharacterPresenter>? before = null)
    {
        var character = world.Spawn(id);
        world.Frames(30);
        world.Select(character);
        // Runs with the character selected and the action list still showing, the last moment at
        // which a test can press another action cell.
        before?.Invoke(character);
        if (world.Left.Models.Any(m => m.Record.Id == nameof(IGEActionType.ManualControl)))
        {
            // Scrolls the list to its end and lets frames pass, so that the cell has a view whose
            // button can be clicked.
            world.Left.Adapter.NormalizedPosition = 1f;
            world.Frames(3);
            world.Click(world.Cell(world.Left, "ManualControl").View!.Button, settle: 30);
        }
        else
        {
            // A row without the action: the screen opened as its cell would open it.
            world.Screens.CloseCurrentScreen();
            world.Await(world.Screens.OpenScreen<ManualControlPresenter>());
            world.Frames(30);
        }
        return (Assert.IsType<ManualControlPresenter>(world.Top), character);
    }

    [Fact]
    public void The_stick_turns_and_walks_the_character_outside_its_dead_zone_and_stops_it_inside_or_on_release()
    {
        using var world = new SandboxScreenWorld();
        var (manual, human) = Enter(world);
        var stick = manual.View.Joystick;
        var model = human.ActionModel;
        Assert.Equal(MoveStick.DefaultName, manual.JoyStickName);

        // Each row gives the starting state, the stick's axis and the expected result. From left
        // and standing, 0.9 turns right and walks; from right and walking, 0.1 stops but keeps
        // facing right. The rows place the edge of the dead zone between 0.1 and 0.5 on either
        // side.
        var cases = new (Direction Facing, bool Walking, float Axis, Direction FacingAfter, bool WalkingAfter)[]
        {
            (Direction.Left, false, 0.9f, Direction.Right, true),
            (Direction.Right, true, 0.9f, Direction.Right, true),
            (Direction.Right, false, -0.5f, Direction.Left, true),
            (Direction.Right, true, 0.1f, Direction.Right, false),
            (Direction.Left, true, -0.1f, Direction.Left, false),
            (Direction.Right, false, 0.05f, Direction.Right, false),
        };
        foreach (var (facing, walking, axis, facingAfter, walkingAfter) in cases)
        {
            model.Direction = facing;
            // The direction was set directly on the model, so the view is flipped by hand to match
            // before the stick moves.
            human.View!.Flip();
            model.SetStatus(IGEActionType.Animation, walking);
            stick.Hold(axis);
            Assert.Equal(facingAfter, model.Direction);
            Assert.Equal(walkingAfter, model.GetStatus(IGEActionType.Animation));
            // Facing shows in the drawn limbs as the sign of the X scale, positive for right, so
            // model and view are checked to agree.
            Assert.Equal(facingAfter == Direction.Right, human.View.ragdollLimbs[0].Transform.LocalScale.X > 0f);
        }

        stick.Hold(1f);
        stick.Release();
        Assert.False(model.GetStatus(IGEActionType.Animation));

        // The pointer on the stick, then the keys, do the same.
        world.PressAndMove(stick, new Vector2(-120, 0));
        Assert.Equal(Direction.Left, model.Direction);
        Assert.True(model.GetStatus(IGEActionType.Animation));
        Assert.True(stick.Horizontal < -0.5f);
        world.Release();
        Assert.False(model.GetStatus(IGEActionType.Animation));
        Assert.Equal(0f, stick.Horizontal);

        world.Host.KeyDown(Keys.D);
        world.Frames(3);
        Assert.Equal(Direction.Right, model.Direction);
        Assert.True(model.GetStatus(IGEActionType.Animation));
        world.Host.KeyUp(Keys.D);
        world.Frames(2);
        Assert.False(model.GetStatus(IGEActionType.Animation));

        // Closed, the screen no longer listens to the keys.
        world.Click(manual.View.CloseButton, settle: 40);
        // The character last faced right, so if the closed screen still heard this key it would
        // turn left and walk.
        world.Host.KeyDown(Keys.A);
        world.Frames(3);
        world.Host.KeyUp(Keys.A);
        Assert.Equal(Direction.Right, model.Direction);
        Assert.False(model.GetStatus(IGEActionType.Animation));
    }

    [Theory]
    [InlineData("CharacterHuman", true, true)]
    [InlineData("CharacterCat", false, true)]
    [InlineData("CharacterDog", false, false)]
    public void Interact_and_attack_show_only_for_a_character_whose_actions_offer_them(string id, bool interact, bool attack)
    {
        // The dog's AutoAttack is taken out of its row before the scene is entered, which gives a
        // case with neither button; the cat covers attack without interact.
        using var world = new SandboxScreenWorld(beforeEntry: w => w.Items["CharacterDog"].IGEActions.Remove(IGEActionType.AutoAttack));
        var (manual, _) = Enter(world, id);
        Assert.Equal(interact, manual.View.ActiveButton.SceneObject.ActiveSelf);
        Assert.Equal(attack, manual.View.AttackButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Holding_attack_fires_a_held_gun_at_its_own_pace_until_release_and_a_held_blade_does_nothing()
    {
        using var world = new SandboxScreenWorld();
        var (manual, human) = Enter(world);
        var hand = human.View!.handTransform!.Position;
        var gun = world.SpawnWeapon("FireArmPistol");
        // Laid at the hand so that the interact button finds it within reach and picks it up.
        gun.GetWeaponView()!.Transform.Position = hand;
        world.Frames(2);
        world.Click(manual.View.ActiveButton, settle: 10);
        Assert.Same(gun, human.CurrentWeaponPresenter);

        var fireArm = gun.GetWeaponView()!.SceneObject.GetComponentInChildren<FireArm>(true)!;
        var shots = 0;
        fireArm.Shot += (_, _) => shots++;
        world.PressAndMove(manual.View.AttackButton, Vector2.Zero, steps: 1);
        world.Seconds(1.0);
        // One second of holding at one shot per 0.4 s: the first at once, then two more.
        Assert.InRange(shots, 2, 3);
        world.Release();
        // Counted after the release, so the following second must add nothing at all.
        var afterRelease = shots;
        world.Seconds(1.0);
        Assert.Equal(afterRelease, shots);

        // The attack key holds it too.
        world.Host.KeyDown(Keys.F);
        world.Seconds(0.5);
        world.Host.KeyUp(Keys.F);
        world.Frames(2);
        Assert.True(shots > afterRelease);

        // Dropped, and a knife taken instead: holding attack does nothing with it.
        world.Click(manual.View.ActiveButton, settle: 10);
        Assert.Null(human.CurrentWeaponPresenter);
        // The dropped gun is moved 30 units away, so the next interact press can only take the
        // knife.
        gun.GetWeaponView()!.Transform.Position = new Vector3(hand.X + 30f, hand.Y, 0f);
        var knife = world.SpawnWeapon("StabbingKnife");
        // The hand's position is read again, since the character may have moved since the first
        // pickup.
        knife.GetWeaponView()!.Transform.Position = human.View.handTransform!.Position;
        world.Frames(2);
        world.Click(manual.View.ActiveButton, settle: 10);
        Assert.Same(knife, human.CurrentWeaponPresenter);
        var before = shots;
        // Cleared so that the error check below covers only the attack with the blade.
        world.Log.Clear();
        world.PressAndMove(manual.View.AttackButton, Vector2.Zero, steps: 1);
        world.Seconds(0.5);
        world.Release();
        Assert.Equal(before, shots);
        Assert.DoesNotContain(world.Log.Entries, e => e.Kind >= Engine.Diagnostics.LogKind.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Manual_control_has_the_camera_follow_the_character_and_leaves_following_as_it_was(bool followingBefore)
    {
        using var world = new SandboxScreenWorld();
        var (manual, human) = Enter(world, before: character =>
        {
            // Clicking the cell first turns following on by the player's own choice, which closing
            // manual control must then respect.
            if (followingBefore) world.Click(world.Cell(world.Left, "CameraFollow").View!.Button);
        });
        // Following is on in both cases here, whether the player or the screen turned it on.
        Assert.True(human.ActionModel.GetStatus(IGEActionType.CameraFollow));
        var camera = SceneObject.FindWithTag(MainSceneBuilder.VirtualCameraTag)!.GetComponent<VirtualCamera>()!;
        Assert.NotNull(camera.Follow);

        world.Click(manual.View.CloseButton, settle: 40);
        Assert.IsType<GameplayScreenPresenter>(world.Top);
        Assert.Equal(followingBefore, human.ActionModel.GetStatus(IGEActionType.CameraFollow));
        // The status and the camera's target must agree: false before means no target is left
        // after closing.
        Assert.Equal(followingBefore, camera.Follow is not null);
    }

    [Fact]
    public void Jump_lifts_the_character_from_the_button_and_from_the_space_key()
    {
        using var world = new SandboxScreenWorld();
        var (manual, human) = Enter(world);
        world.Frames(60);
        // The central limb stands for the whole ragdoll, whose other limbs may move differently
        // during a jump.
        var body = human.View!.ragdollLimbs.First(l => l.isCenterOfRagdoll).rigidbody!;
        // Only one settling frame, because gravity soon takes away the upward speed being
        // measured.
        world.Click(manual.View.JumpButton, settle: 1);
        Assert.True(body.Velocity.Y > 1f);
        // Gives the first jump time to end, so the speed read next comes from the space key.
        world.Frames(120);
        world.Host.KeyDown(Keys.Space);
        world.Frames(2);
        world.Host.KeyUp(Keys.Space);
        Assert.True(body.Velocity.Y > 1f);
    }
}
