/*
 * Plays the sandbox screen with a simulated mouse and checks what taps, drags and the wheel do to
 * the play field. World points are turned into window points through the main camera, sent to the
 * host as pointer events, and then frames are stepped so that the input manager can react. A tap
 * selects the element under it or, on free space, spawns the palette's choice. A drag carries an
 * element, or pans the camera when it starts on empty space. Results are read from the managers,
 * the editor, the popup on top and the log.
 */
using System.Text.RegularExpressions;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Input;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Scenes.Popups;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Tests.Scenes;

namespace Vornic.Zestrel.Tests.Runtime.Input;

/// <summary>The touch input driven by the left mouse button and the wheel on the sandbox screen's play field, as a player drives it.</summary>
[Collection("Engine")]
public sealed class TouchInputTests
{
    /// <summary>No interstitial ever fills, so none covers the field between two taps.</summary>
    private const string NoInterstitials = """{ "max": { "interstitial": "fail" }, "admob": { "interstitial": "fail" } }""";

    private static InputManager Input(SandboxScreenWorld world) => world.Scene.Resolve<InputManager>();

    private static CharacterManager Characters(SandboxScreenWorld world) => world.Scene.Resolve<CharacterManager>();

    /// <summary>
    /// Uses the camera as it stands at the moment of the call, so a window point taken before a
    /// zoom or pan no longer marks the same world point afterwards.
    /// </summary>
    private static Vector2 Window(Vector2 at) => Camera.Main!.WorldToWindow(at);

    /// <summary>
    /// Clicks at a world point and then lets frames pass. Tests that expect a new view pass a
    /// larger settle, since the view comes some frames after the tap.
    /// </summary>
    private static void Tap(SandboxScreenWorld world, Vector2 at, int settle = 4)
    {
        var p = Window(at);
        world.Host.Click(p.X, p.Y);
        world.Frames(settle);
    }

    /// <summary>
    /// Chooses an item the way a player does, by its tab and then its cell. Clicking a cell that is
    /// already chosen would unchoose it, which the assert would catch.
    /// </summary>
    private static void Choose(SandboxScreenWorld world, string id, string tab = "Character")
    {
        world.Click(world.EntityTab(tab).View!.Button);
        world.Click(world.Cell(world.Left, id).View!.Button);
        Assert.Equal(id, world.Editor.SelectedIGEItemId);
    }

    /// <summary>
    /// Counts log entries, so a test clears the log first to count only its own taps.
    /// </summary>
    private static int SpawnReports(SandboxScreenWorld world, string type) =>
        world.Log.Entries.Count(e => e.Message.Contains("[adjust stand-in]", StringComparison.Ordinal) && e.Message.Contains("Spawn_" + type, StringComparison.Ordinal));

    /// <summary>
    /// The body limb's position, not that of the character's root. Read it just before use, because
    /// the ragdoll moves under physics.
    /// </summary>
    private static Vector2 BodyOf(CharacterPresenter character) => character.Ragdoll!.Body!.Transform.Position2D;

    /// <summary>
    /// Begins with an empty choice, where the tap must leave no trace at all: no entity, no report
    /// and no ad request.
    /// </summary>
    [Fact]
    public void A_tap_on_empty_space_spawns_the_chosen_item_there_facing_the_editors_side_and_reports_it_and_with_nothing_chosen_does_nothing()
    {
        using var world = new SandboxScreenWorld();
        world.Log.Clear();
        Tap(world, new Vector2(1f, 1.5f), settle: 20);
        Assert.Empty(Characters(world).Entities);
        Assert.Equal(0, SpawnReports(world, "Character"));
        Assert.Equal(0, world.Requests(StaticVariable.InterAdsPlace.SpawnOrSelectPlace));

        Choose(world, "CharacterHuman");
        world.Log.Clear();
        Tap(world, new Vector2(1f, 1.5f), settle: 20);
        var human = Assert.Single(Characters(world).Entities);
        Assert.NotNull(human.View);
        Assert.Equal(1f, human.View.Transform.Position.X, 1);
        Assert.Equal(Direction.Right, human.ActionModel.Direction);
        Assert.Equal(1, SpawnReports(world, "Character"));
        Assert.Equal(1, world.Requests(StaticVariable.InterAdsPlace.SpawnOrSelectPlace));

        // The mirror button turns the next spawns to the left.
        world.Click(world.Left.AdditionButton);
        // The item is still chosen after the first spawn, so only the side has changed. The new
        // character is the last in the list.
        Tap(world, new Vector2(3f, 1.5f), settle: 20);
        Assert.Equal(Direction.Left, Characters(world).Entities[^1].ActionModel.Direction);
    }

    /// <summary>
    /// A tap that lands on an element selects it and clears the palette's choice, although an item
    /// was chosen.
    /// </summary>
    [Fact]
    public void A_tap_on_an_element_selects_it_and_unchooses_the_item_so_the_next_tap_on_empty_space_spawns_nothing()
    {
        using var world = new SandboxScreenWorld();
        var human = world.Spawn("CharacterHuman", 1f);
        // Lets the ragdoll come to rest, so that the tap lands where its body is.
        world.Frames(60);
        Choose(world, "CharacterZombie");
        world.Log.Clear();

        Tap(world, BodyOf(human));
        Assert.Same(human.View, world.Editor.SelectedSpawnedView);
        Assert.Equal(string.Empty, world.Editor.SelectedIGEItemId);
        Assert.Equal(1, world.Requests(StaticVariable.InterAdsPlace.SpawnOrSelectPlace));
        Assert.Equal("Human", world.Left.Title.Text);

        // Free space again, but the choice is gone, so the count stays at the one character
        // spawned at the start.
        Tap(world, new Vector2(-1f, 2f), settle: 20);
        Assert.Single(Characters(world).Entities);
    }

    /// <summary>
    /// The prop cannot be picked, but it still blocks the spot: the tap neither selects it nor
    /// spawns over it. Refused taps keep the palette's choice, unlike a tap that selects.
    /// </summary>
    [Fact]
    public void Nothing_spawns_over_an_element_or_into_the_ground_and_a_kinematic_prop_with_no_moving_parent_is_not_picked()
    {
        using var world = new SandboxScreenWorld();
        var prop = new SceneObject("FrozenProp") { Layer = GameLayers.EntityLayer };
        prop.Transform.Position = new Vector3(2f, 2f, 0f);
        prop.AddComponent<Rigidbody2D>().IsKinematic = true;
        prop.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        Choose(world, "CharacterHuman");

        Tap(world, new Vector2(2f, 2f), settle: 20);
        Tap(world, new Vector2(0f, -0.5f), settle: 20);
        Assert.Empty(Characters(world).Entities);
        Assert.Null(world.Editor.SelectedSpawnedView);
        Assert.Equal("CharacterHuman", world.Editor.SelectedIGEItemId);
    }

    [Fact]
    public void With_ten_living_characters_a_tap_for_an_eleventh_opens_the_limit_notice_spawns_nothing_and_is_still_reported()
    {
        using var world = new SandboxScreenWorld(adsStandIn: NoInterstitials);
        // Ten characters one unit apart, from x = -4.5 to 4.5, which leaves the space above them
        // free for the tap at height 3.5.
        for (var i = 0; i < 10; i++) world.Spawn("CharacterHuman", -4.5f + i);
        Choose(world, "CharacterHuman");
        world.Log.Clear();

        Tap(world, new Vector2(0.5f, 3.5f), settle: 20);
        Assert.IsType<LimitLivingPopupPresenter>(world.Top);
        Assert.Equal(10, Characters(world).Entities.Count);
        // The report and the ad request come before the limit: a refused spawn is still a spawn attempt.
        Assert.Equal(1, SpawnReports(world, "Character"));
        Assert.Equal(1, world.Requests(StaticVariable.InterAdsPlace.SpawnOrSelectPlace));

        // One gone, one more fits.
        world.Seconds(1.2);
        world.Click(world.View.ActionTabView.UndoButton, settle: 10);
        Tap(world, new Vector2(0.5f, 3.5f), settle: 30);
        // The undo brought the count down to nine and the tap back to ten. Counting only
        // characters with a view shows that the new one has fully arrived.
        Assert.Equal(10, Characters(world).CountCharactersWithView());
    }

    /// <summary>
    /// Follows the tutorial over several spawns. Step two needs the first character, step four a
    /// later one, and each opens once. The inventory flags checked on the way are what keep a step
    /// from being scheduled twice.
    /// </summary>
    [Fact]
    public void The_first_character_opens_tutorial_step_two_half_a_second_later_once_and_a_later_second_one_step_four()
    {
        using var world = new SandboxScreenWorld(firstRun: true, adsStandIn: NoInterstitials);
        // The first visit's own step comes first; spawns wait for it to be closed.
        Assert.True(world.Host.RunUntil(() => world.Top is TutorialPopupPresenter, 120));
        world.Frames(20);
        world.Click(((TutorialPopupPresenter)world.Top!).View.CloseButton, settle: 30);
        Choose(world, "CharacterHuman");
        // Drops the entry of the first visit's own popup, so the count at the end covers only
        // steps two and four.
        world.Log.Clear();

        Tap(world, new Vector2(-1f, 1.5f), settle: 1);
        // The flag is written as the step is scheduled, so a quick second spawn cannot schedule it again, and no
        // other step starts while this one is on its way.
        Assert.Equal("true", world.Inventory.GetCurrentItemSelected(StaticVariable.TutorialStep.FirstTimeSpawnLiving));
        // A second character while step two is still pending. Step four's flag must stay unset, or
        // that step would be used up without being shown.
        Tap(world, new Vector2(1f, 1.5f), settle: 1);
        Assert.Null(world.Inventory.GetCurrentItemSelected(StaticVariable.TutorialStep.FirstTimeSpawn2Living));
        // Together with the next wait this brackets the half-second delay: no popup after about
        // 0.35 s, and the popup open after about 0.65 s.
        world.Seconds(0.35);
        Assert.IsNotType<TutorialPopupPresenter>(world.Top);
        world.Seconds(0.3);
        var popup = Assert.IsType<TutorialPopupPresenter>(world.Top);
        Assert.Equal(2, world.Editor.CurrentTutorialRecordId);
        world.Frames(20);
        world.Click(popup.View.CloseButton, settle: 30);

        // With characters already there, the next one brings step four; after that nothing more.
        Tap(world, new Vector2(3f, 1.5f), settle: 45);
        popup = Assert.IsType<TutorialPopupPresenter>(world.Top);
        Assert.Equal(4, world.Editor.CurrentTutorialRecordId);
        world.Frames(20);
        world.Click(popup.View.CloseButton, settle: 45);
        // Both flags are set by now, so another character opens nothing.
        Tap(world, new Vector2(4f, 1.5f), settle: 45);
        Assert.IsNotType<TutorialPopupPresenter>(world.Top);
        // Exactly two tutorial popups since the log was cleared, which also rules out one that
        // opened and closed between the checks.
        Assert.Equal(2, world.Log.Entries.Count(e => Regex.IsMatch(e.Message, "^flow: popup opened .*TutorialPopupView$")));
    }

    /// <summary>
    /// Holding a character switches on deactivateMusclesInAir for the length of the drag. Letting
    /// go clears it, and the limbs must have their muscles active again after landing.
    /// </summary>
    [Fact]
    public void A_dragged_character_is_held_with_its_muscles_kept_in_the_air_and_once_let_go_gets_them_all_back_when_it_lands()
    {
        using var world = new SandboxScreenWorld();
        var human = world.Spawn("CharacterHuman", 1f);
        world.Frames(90);
        var ragdoll = human.Ragdoll!;
        var from = BodyOf(human);
        var start = Window(from);
        // The window distance that matches 2.5 world units upwards, taken as a difference of two
        // converted points so that the camera's scale is included.
        var lift = Window(from + new Vector2(0f, 2.5f)) - start;

        world.Host.Press(start.X, start.Y);
        world.Frames(1);
        // The limb under the finger is what the clothes see as held.
        Assert.Same(ragdoll, Input(world).tempSelectedObject?.GetComponentInParent<Vornic.Zestrel.Runtime.Ragdoll.RagdollCreature>());
        // Moves in 20 equal steps with a frame after each, so the input sees a continuous drag and
        // not one jump.
        for (var i = 1; i <= 20; i++)
        {
            world.Host.Drag(start.X + lift.X * i / 20, start.Y + lift.Y * i / 20);
            world.Frames(1);
        }
        world.Frames(20);
        Assert.True(ragdoll.isDragging);
        Assert.True(ragdoll.deactivateMusclesInAir);
        // The body is pulled along by physics and may trail the finger, so 1.5 of the 2.5 units is
        // enough.
        Assert.True(BodyOf(human).Y > from.Y + 1.5f, "the body follows the finger");

        world.Host.Release();
        world.Frames(2);
        Assert.False(ragdoll.isDragging);
        Assert.False(ragdoll.deactivateMusclesInAir);
        Assert.Null(Input(world).tempSelectedObject);
        // Waits for the landing itself, as the time of the fall is not fixed, and gives up after
        // 180 frames.
        Assert.True(world.Host.RunUntil(() => ragdoll.isGrounded, 180));
        world.Frames(2);
        Assert.All(ragdoll.ragdollLimbs, limb => Assert.True(limb.isMuscleActive, limb.Name));
    }

    /// <summary>
    /// One notch changes the size by 0.1, and a negative notch widens the view. The steps below
    /// build on each other, since each starts from the size the last one left.
    /// </summary>
    [Fact]
    public void The_wheel_zooms_the_play_field_a_step_a_notch_up_to_ten_but_not_over_a_panel_and_a_drag_on_empty_space_pans()
    {
        using var world = new SandboxScreenWorld();
        var rig = SceneObject.FindWithTag(MainSceneBuilder.VirtualCameraTag)!.GetComponent<VirtualCamera>()!;
        var field = Window(new Vector2(1f, 4f));

        // Places the pointer first, because what lies under it decides whether the wheel zooms.
        // The wait grows with the notches, to 183 frames for 60 of them, so that they are worked
        // off before the size is read.
        void Wheel(Vector2 at, int notches)
        {
            world.Host.Drag(at.X, at.Y);
            world.Frames(1);
            world.Host.Wheel(notches);
            world.Frames(3 * Math.Abs(notches) + 3);
        }

        Wheel(field, -1);
        Assert.Equal(5.1f, rig.OrthographicSize, 3);
        // The pointer is over the left panel here, so the size must stay at 5.1.
        Wheel(world.WindowPoint(world.Left.Adapter), -1);
        Assert.Equal(5.1f, rig.OrthographicSize, 3);
        // Sixty notches from 5.1 would give 11.1, so the limit of 10 must hold it. The two notches
        // back then start from 10 and give 9.8, which shows that no excess was stored up.
        Wheel(field, -60);
        Assert.Equal(10f, rig.OrthographicSize, 3);
        Wheel(field, 2);
        Assert.Equal(9.8f, rig.OrthographicSize, 3);

        var x = rig.Transform.Position.X;
        world.Host.Press(field.X, field.Y);
        world.Frames(1);
        // Ten steps of 20 window units carry the finger 200 to the right, starting from a point
        // with no element under it.
        for (var i = 1; i <= 10; i++)
        {
            world.Host.Drag(field.X + 20f * i, field.Y);
            world.Frames(1);
        }
        world.Release();
        Assert.True(rig.Transform.Position.X < x - 1f, "a finger moving right drags the view's content right, so the camera goes left");
        Assert.Empty(Characters(world).Entities);
    }
}
