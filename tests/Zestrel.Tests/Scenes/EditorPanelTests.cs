/*
 * Exercises the editing side of the sandbox screen: category tabs, item panels, the mirror and
 * hide buttons, locked items, the speed tab, backgrounds and the touch field. Each test opens a
 * SandboxScreenWorld, clicks real controls through it and lets some frames pass, then compares the
 * view with the state behind it, such as Editor.SelectedIGEItemId, Locking or TimeScale. The left
 * panel is shared by the categories and by the actions of a selected element, so its title, cells
 * and selection are replaced whenever it is filled. Panels slide over several frames, so the
 * settle argument decides whether a check sees the middle of a movement or its end.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Input;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Scenes.Gameplay;
using Vornic.Zestrel.Scenes.Popups;

namespace Vornic.Zestrel.Tests.Scenes;

/// <summary>
/// The background test finds its objects by tag through static scene lookups, so these tests must
/// not overlap with others that build scenes.
/// </summary>
[Collection("Engine")]
public sealed class EditorPanelTests
{
    [Fact]
    public void The_screen_opens_on_the_first_category_of_each_bar_and_a_tab_fills_its_panel_with_that_category_tilting_or_mirroring_by_kind()
    {
        using var world = new SandboxScreenWorld();
        Assert.Equal(8, world.View.EntityTabView.Adapter.GetPresenters().Count);
        Assert.Equal("Characters", world.Left.Title.Text);
        Assert.Equal(9, world.Cells(world.Left).Count);
        Assert.True(world.Left.HasAdditionButton);
        Assert.Equal("Backgrounds", world.Right.Title.Text);
        Assert.Equal(["BackgroundDefault", "BackgroundSpace", "BackgroundDesert"], world.Cells(world.Right).Select(c => c.Model!.Record.Id));
        // Opened by the screen, the first category's tab is not highlighted.
        Assert.Equal(SandboxColors.Plain, world.EntityTab("Character").View!.Border.Color);

        // Weapons are drawn tilted by 45 degrees and have no mirror button, while vehicles and
        // characters stay level and have one; props have neither. Character comes last so that the
        // first category is also reached by a tap, from a panel without the button.
        var cases = new (string Tab, string Title, float Tilt, bool Mirror)[]
        {
            ("Stabbing", "Melee", 45f, false),
            ("FireArm", "Firearms", 45f, false),
            ("Vehicle", "Vehicles", 0f, true),
            ("Tools", "Props", 0f, false),
            ("Character", "Characters", 0f, true),
        };
        foreach (var (tab, title, tilt, mirror) in cases)
        {
            world.Click(world.EntityTab(tab).View!.Button);
            Assert.Equal(title, world.Left.Title.Text);
            Assert.All(world.Left.Models, m => Assert.Equal(tab, m.Record.Type));
            Assert.Equal(mirror, world.Left.HasAdditionButton);
            Assert.All(world.Cells(world.Left), c => Assert.Equal(tilt, c.View!.Icon.Transform.LocalEulerAngles.Z, 2));
            Assert.Equal(SandboxColors.Highlight, world.EntityTab(tab).View!.Border.Color);
            // Together with the line above this proves that the highlight moved, leaving no
            // earlier tab marked.
            Assert.Single(world.View.EntityTabView.Adapter.GetPresenters(), p => p.View!.Border.Color == SandboxColors.Highlight);
        }
    }

    [Fact]
    public void An_item_tap_chooses_it_for_the_next_spawn_highlighted_a_second_tap_unchooses_it_and_a_reopened_category_shows_the_choice()
    {
        using var world = new SandboxScreenWorld();
        var soldier = world.Cell(world.Left, "CharacterSoldier");
        world.Click(soldier.View!.Button);
        Assert.Equal("CharacterSoldier", world.Editor.SelectedIGEItemId);
        Assert.Same(soldier, world.Left.CurrentSelectedPresenter);
        Assert.Equal(SandboxColors.Highlight, soldier.View.Border.Color);

        var zombie = world.Cell(world.Left, "CharacterZombie");
        world.Click(zombie.View!.Button);
        Assert.Equal("CharacterZombie", world.Editor.SelectedIGEItemId);
        // Choosing another item must release the first one; the panel holds one choice at a time.
        Assert.Equal(SandboxColors.Plain, soldier.View.Border.Color);
        Assert.Equal(SandboxColors.Highlight, zombie.View.Border.Color);

        world.Click(world.EntityTab("Stabbing").View!.Button);
        // The chosen id belongs to another category now, so no cell on this panel may count as
        // selected.
        Assert.Null(world.Left.CurrentSelectedPresenter);
        world.Click(world.EntityTab("Character").View!.Button);
        // The cell is looked up again because the panel has been refilled twice since the last
        // lookup.
        zombie = world.Cell(world.Left, "CharacterZombie");
        Assert.Same(zombie, world.Left.CurrentSelectedPresenter);
        Assert.Equal(SandboxColors.Highlight, zombie.View!.Border.Color);
        // Guards against a highlight left over from the other category on a cell that is shown
        // again.
        Assert.Single(world.Cells(world.Left), c => c.View!.Border.Color == SandboxColors.Highlight);

        world.Click(zombie.View.Button);
        // No choice is an empty string here, not null.
        Assert.Equal(string.Empty, world.Editor.SelectedIGEItemId);
        Assert.Null(world.Left.CurrentSelectedPresenter);
        Assert.Equal(SandboxColors.Plain, zombie.View.Border.Color);
    }

    [Fact]
    public void Touches_on_the_panels_and_tabs_stop_there_and_only_the_open_field_reaches_the_play_field()
    {
        using var world = new SandboxScreenWorld();
        var reached = 0;
        // Counts the presses that get through to the field behind the controls; a control that
        // lets its press pass would raise it.
        world.View.EmptySpaceButton.Add(Engine.UI.EventTriggerType.PointerDown, _ => reached++);
        // Takes buttons as well as plain surfaces such as a title, a grid and a tab bar, since the
        // gaps between buttons must stop a touch too.
        var controls = new Engine.Scene.Component[]
        {
            world.Cell(world.Left, "CharacterHuman").View!.Button, world.Left.Adapter, world.Left.Title, world.EntityTab("Tools").View!.Button,
            world.View.EntityTabView, world.Cell(world.Right, "BackgroundDefault").View!.Button, world.View.SpeedTabView, world.View.ActionTabView.UndoButton,
        };
        foreach (var control in controls) world.Click(control);
        Assert.Equal(0, reached);

        // Both coordinates are fractions of the screen height: at a height of 1000 the click lands
        // at (900, 500). This press proves that the counter works, so the zero above means
        // something.
        world.Host.Click(world.Host.Runtime.Input.ScreenHeight * 0.9f, world.Host.Runtime.Input.ScreenHeight * 0.5f);
        Assert.Equal(1, reached);
    }

    [Fact]
    public void The_field_hands_a_press_its_drag_and_the_release_to_the_touch_input()
    {
        using var world = new SandboxScreenWorld();
        var input = world.Scene.Resolve<InputManager>();
        var field = new Vector2(world.Host.Runtime.Input.ScreenHeight * 0.9f, world.Host.Runtime.Input.ScreenHeight * 0.5f);
        world.Host.Press(field.X, field.Y);
        world.Frames(1);
        // Five steps of 20 with a frame after each make a drag of 100, which the input sees as
        // movement and not as a jump.
        for (var i = 1; i <= 5; i++)
        {
            world.Host.Drag(field.X + i * 20, field.Y);
            world.Frames(1);
        }
        // A drag on empty space moves the camera, and the release ends the gesture.
        Assert.True(input.cameraDragged);
        world.Release();
        Assert.False(input.cameraDragged);
        // The gesture's data must be dropped with the release, or the next press would start with
        // the old one.
        Assert.Null(input.currentData);
    }

    [Fact]
    public void The_mirror_button_turns_the_next_spawns_and_every_icon_about_the_vertical_axis_and_back()
    {
        using var world = new SandboxScreenWorld();
        world.Click(world.Left.AdditionButton);
        // The button changes the facing kept by the editor, which outlives the cells; that is why
        // the next category comes up mirrored as well.
        Assert.True(world.Editor.ToLeft);
        Assert.All(world.Cells(world.Left), c => Assert.Equal(180f, c.View!.Icon.Transform.LocalEulerAngles.Y, 2));
        // A category shown again keeps the facing.
        world.Click(world.EntityTab("Vehicle").View!.Button);
        Assert.All(world.Cells(world.Left), c => Assert.Equal(180f, c.View!.Icon.Transform.LocalEulerAngles.Y, 2));
        world.Click(world.Left.AdditionButton);
        Assert.False(world.Editor.ToLeft);
        Assert.All(world.Cells(world.Left), c => Assert.Equal(0f, c.View!.Icon.Transform.LocalEulerAngles.Y, 2));
    }

    [Fact]
    public void A_hidden_panel_slides_out_whole_with_its_arrow_turned_and_slides_back_in_when_next_filled()
    {
        using var world = new SandboxScreenWorld();
        var grid = world.Left.Adapter.RectTransform;
        // The position is taken before the slide, to compare with where the panel comes to rest at
        // the end.
        var shown = grid.WorldBounds;
        // Two frames are enough to start the slide but not to finish it, so the moving state can
        // be seen.
        world.Click(world.Left.HideButton, settle: 2);
        Assert.True(world.Left.isMoving);
        Assert.False(world.Left.HideButton.Interactable);
        // A second press during the slide is ignored.
        world.Click(world.Left.HideButton, settle: 40);
        Assert.False(world.Left.isShow);
        // Hidden means fully out: the right edge of the grid must lie at or beyond the left edge
        // of the screen.
        Assert.True(grid.WorldBounds.XMax <= 0f, "the grid is off the screen");
        Assert.Equal(0f, world.Left.HideButtonImage.Transform.LocalEulerAngles.Z, 2);
        Assert.True(world.Left.HideButton.Interactable);

        // Filling the panel is enough to bring it back; the hide button is not pressed again.
        world.Click(world.EntityTab("Stabbing").View!.Button, settle: 40);
        Assert.True(world.Left.isShow);
        // The left edge must return to its first position, so that hiding and showing does not
        // shift the panel.
        Assert.Equal(shown.XMin, grid.WorldBounds.XMin, 1);
        Assert.Equal(180f, world.Left.HideButtonImage.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal("Melee", world.Left.Title.Text);
    }

    [Fact]
    public void An_item_tap_shows_its_name_and_asks_for_the_gated_item_interstitial()
    {
        using var world = new SandboxScreenWorld();
        // Clears the requests made while the screen opened, leaving only the one from the tap.
        world.Log.Clear();
        world.Click(world.Cell(world.Left, "CharacterSoldier").View!.Button, settle: 8);
        Assert.Equal("Soldier", world.View.ItemNameText.Text);
        // The name fades, so it is checked for being mostly visible after 8 frames and for being
        // gone after a further 1.2 seconds.
        Assert.True(world.View.ItemNameText.Alpha > 0.5f);
        Assert.Equal(1, world.Requests(StaticVariable.InterAdsPlace.ItemPlace));
        world.Seconds(1.2);
        Assert.Equal(0f, world.View.ItemNameText.Alpha, 2);
    }

    [Fact]
    public void A_locked_item_shows_its_lock_and_opens_the_unlock_offer_instead_of_its_commands_until_a_rewarded_ad_unlocks_it()
    {
        // The ads are set to load at once, complete the reward and close after 0.3 seconds. The
        // item is locked before the screen is entered, so its cell is first built in the locked
        // state.
        using var world = new SandboxScreenWorld(adsStandIn: """{ "initSeconds": 0, "loadLatencySeconds": 0, "rewarded": "completed", "autoCloseSeconds": 0.3 }""",
            beforeEntry: w => w.Locking.GetLockedItems().Add("FireArmTesla"));
        world.Click(world.EntityTab("FireArm").View!.Button);
        var tesla = world.Cell(world.Left, "FireArmTesla");
        Assert.True(tesla.View!.iconLock.SceneObject.ActiveSelf);
        // An unlocked neighbour shows that the lock belongs to the item and not to the whole
        // category.
        Assert.False(world.Cell(world.Left, "FireArmPistol").View!.iconLock.SceneObject.ActiveSelf);

        world.Click(tesla.View.Button, settle: 30);
        var offer = Assert.IsType<UnlockItemByAdsPresenter>(world.Top);
        Assert.Equal("FireArmTesla", offer.Offer!.EntityContentModel.Record.Id);
        // The tap on a locked item must not choose it, so neither the editor nor the border may
        // change.
        Assert.Equal(string.Empty, world.Editor.SelectedIGEItemId);
        Assert.Equal(SandboxColors.Plain, tesla.View.Border.Color);
        // Closing the offer without an ad has to leave the item locked.
        world.Click(offer.View.closeButton, settle: 30);
        Assert.IsType<GameplayScreenPresenter>(world.Top);
        Assert.True(world.Locking.IsItemLocked("FireArmTesla"));

        world.Click(tesla.View.Button, settle: 30);
        var ads = world.Project.Resolve<Panekit.ThirdPartyServices.Ads.PanekitAdServiceWrapper>();
        // The reward can be claimed only when an ad is ready for this placement, so the test waits
        // for that before pressing unlock.
        Assert.True(world.Host.RunUntil(() => ads.IsRewardedAdReady(StaticVariable.RewardAdsPlace.ItemUnlockPlace)));
        world.Click(offer.View.unlockButton, settle: 10);
        // The unlock is complete when the offer has closed by itself and the sandbox screen is on
        // top again.
        Assert.True(world.Host.RunUntil(() => world.Top is GameplayScreenPresenter, 300));
        Assert.False(world.Locking.IsItemLocked("FireArmTesla"));
        // The existing cell has to refresh in place; it is not looked up again after the unlock.
        Assert.False(tesla.View.iconLock.SceneObject.ActiveSelf);
        Assert.False(tesla.View.blurImage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pause_freezes_play_and_shows_resume_a_second_tap_restores_it_and_speed_up_changes_nothing()
    {
        using var world = new SandboxScreenWorld();
        var speed = world.View.SpeedTabView;
        world.Click(speed.SpeedUpButton);
        // The speed-up button leaves the scale at 1, so the pause below starts from normal speed.
        Assert.Equal(1f, world.TimeScale);
        world.Click(speed.PauseButton);
        Assert.Equal(0f, world.TimeScale);
        // The button shows what the next tap will do: the resume picture while paused, the pause
        // picture while running.
        Assert.Equal(SpeedTabView.ResumeSprite, speed.PauseImage.Sprite!.Name);
        world.Click(speed.PauseButton);
        Assert.Equal(1f, world.TimeScale);
        Assert.Equal(SpeedTabView.PauseSprite, speed.PauseImage.Sprite!.Name);
    }

    [Fact]
    public void The_hide_button_takes_the_bars_and_panels_away_leaving_the_speed_tab_and_brings_them_back()
    {
        using var world = new SandboxScreenWorld();
        var speed = world.View.SpeedTabView;
        world.Click(speed.TurnOffUIButton);
        Assert.False(world.Gameplay.IsUITurnedOn);
        // The speed tab is missing from this list because it holds the button that brings the rest
        // back.
        Assert.All(new SceneObject[] { world.View.EntityTabView.SceneObject, world.View.AdditionalTabView.SceneObject, world.View.ActionTabView.SceneObject, world.Left.SceneObject, world.Right.SceneObject },
            o => Assert.False(o.ActiveSelf));
        Assert.True(speed.SceneObject.ActiveInHierarchy);
        Assert.Equal("TurnOnUIFalse", speed.TurnoffUIImage.Sprite!.Name);
        world.Click(speed.TurnOffUIButton);
        Assert.True(world.View.EntityTabView.SceneObject.ActiveSelf);
        Assert.Equal("TurnOnUITrue", speed.TurnoffUIImage.Sprite!.Name);
    }

    [Fact]
    public void A_background_swaps_the_sky_the_soil_and_the_surface_and_puts_its_scenery_behind_the_field_replacing_the_last()
    {
        using var world = new SandboxScreenWorld();
        var sky = SceneObject.FindWithTag(BackgroundChanger.BackgroundTag)!.GetComponent<SpriteRenderer>()!;
        // More than one object may carry the ground tag, so the one named Ground is picked out.
        var ground = SceneObject.FindAllWithTag(BackgroundChanger.GroundTag).First(g => g.Name == "Ground").GetComponent<SpriteRenderer>()!;
        var surfaces = SceneObject.FindAllWithTag(BackgroundChanger.SurfaceTag).Select(s => s.GetComponent<SpriteRenderer>()!).ToList();

        world.Click(world.Cell(world.Right, "BackgroundDesert").View!.Button);
        Assert.Equal("Desert_BG", sky.Sprite!.Name);
        Assert.Equal(SpriteDrawMode.Sliced, sky.DrawMode);
        Assert.Equal("Desert_Ground", ground.Sprite!.Name);
        Assert.All(surfaces, s => Assert.Equal("Desert_Surface", s.Sprite!.Name));
        Assert.Equal(BackgroundChanger.SurfaceHeight, surfaces[0].Size.Y, 3);
        // Exactly one scenery object may exist after a change; the next background must replace
        // it, not add to it.
        Assert.Single(SceneObject.FindAllWithTag(BackgroundChanger.EnvironmentTag));

        world.Click(world.Cell(world.Right, "BackgroundSpace").View!.Button);
        Assert.Equal(SpriteDrawMode.Tiled, sky.DrawMode);
        // Space has no surface picture, so the sprites set by the desert must be cleared and not
        // left in place.
        Assert.All(surfaces, s => Assert.Null(s.Sprite));
        var environment = Assert.Single(SceneObject.FindAllWithTag(BackgroundChanger.EnvironmentTag));
        Assert.StartsWith("Space_Environment", environment.Name, StringComparison.Ordinal);

        world.Click(world.Cell(world.Right, "BackgroundDefault").View!.Button);
        Assert.Equal(SpriteDrawMode.Tiled, sky.DrawMode);
        // The default background has no scenery, so going back to it must remove that of Space.
        Assert.Empty(SceneObject.FindAllWithTag(BackgroundChanger.EnvironmentTag));
        Assert.Equal(10f, ground.Size.Y, 3);
        // The picture has to be as wide as its collider, or the visible ground would end where
        // bodies still stand or go on where they fall.
        Assert.Equal(ground.SceneObject.GetComponent<BoxCollider2D>()!.Size.X, ground.Size.X, 3);
        // The sky still covers the map's extent.
        Assert.Equal(280f, sky.Size.X * sky.Transform.LocalScale.X, 1);
    }

    [Fact]
    public void The_destroyed_selection_empties_the_left_panel_and_slides_it_away()
    {
        using var world = new SandboxScreenWorld();
        var human = world.Spawn("CharacterHuman");
        world.Select(human);
        Assert.Equal("Human", world.Left.Title.Text);
        // Forty frames let the slide finish, so isShow is read when the panel has come to rest.
        world.Click(world.View.ActionTabView.DeleteSelectedButton, settle: 40);
        Assert.Null(world.Editor.SelectedSpawnedView);
        // The panel must drop the actions of the deleted element, whose cells would otherwise act
        // on an object that is gone.
        Assert.Empty(world.Left.Models);
        Assert.Equal(string.Empty, world.Left.Title.Text);
        Assert.False(world.Left.isShow);
    }
}
