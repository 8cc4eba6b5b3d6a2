/*
 * Drives the left panel of the sandbox screen while a spawned element is selected, when it lists
 * that element's actions instead of spawnable items. Each test builds a SandboxScreenWorld, spawns
 * and selects an element, then clicks cells or fires signals and compares three things that must
 * agree: the status in the element's ActionModel, the border colour of the cell, and the slider or
 * team picker beside it. Statuses belong to the element while the slider and picker belong to the
 * panel, so several tests change the selection to see what follows it. Interstitial requests are
 * counted from the log, which is cleared just before the clicks that matter.
 */
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Scenes.Gameplay;
using Vornic.Zestrel.Scenes.ManualControl;

namespace Vornic.Zestrel.Tests.Scenes;

[Collection("Engine")]
public sealed class ActionPanelTests
{
    [Fact]
    public void Selecting_an_element_lists_its_actions_in_action_order_under_its_name_each_showing_its_status()
    {
        using var world = new SandboxScreenWorld();
        var human = world.Spawn("CharacterHuman");
        // Set before the selection, so the highlight checked below must come from the stored
        // status and not from a click.
        human.ActionModel.SetStatus(IGEActionType.Freeze, true);
        world.Select(human);

        Assert.Equal("Human", world.Left.Title.Text);
        Assert.False(world.Left.HasAdditionButton);
        Assert.Equal(["Active", "AutoAttack", "Flip", "Resize", "SetTeam", "Freeze", "Clean", "Animation", "CameraFollow", "ManualControl"],
            world.Left.Models.Select(m => m.Record.Id));
        // Two-word names take two lines; the cells are taller than wide to hold them.
        Assert.Equal("Auto\nAttack", world.Cell(world.Left, "AutoAttack").View!.ItemName.Text);
        Assert.Equal("Active", world.Cell(world.Left, "Active").View!.ItemName.Text);
        Assert.Equal(world.Left.Adapter.Parameters.CellSize.X * 1.4f, world.Left.Adapter.Parameters.CellSize.Y, 2);
        Assert.Equal(SandboxColors.Highlight, world.Cell(world.Left, "Freeze").View!.Border.Color);
        Assert.Equal(SandboxColors.Plain, world.Cell(world.Left, "Resize").View!.Border.Color);
        Assert.False(world.Left.ContentSliderView.IsShown);

        // A row without editor actions gives an empty panel with its name.
        world.Scene.SignalBus.Fire(new SelectElementSignal("BackgroundSpace", human.View!.SceneObject));
        world.Frames(4);
        Assert.Equal("Space", world.Left.Title.Text);
        Assert.Empty(world.Left.Models);
    }

    /// <summary>
    /// An opening request flips the status, and the slider follows the new status. A closing
    /// request hides the slider and leaves the status alone, which is why the last row ends with
    /// the status true and no slider.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, true, false)]
    public void A_resize_request_toggles_the_slider_and_the_status_and_a_closing_one_hides_it(bool statusBefore, bool isClose, bool statusAfter, bool sliderShown)
    {
        using var world = new SandboxScreenWorld();
        var human = world.Spawn("CharacterHuman");
        world.Select(human);
        human.ActionModel.SetStatus(IGEActionType.Resize, statusBefore);
        // A status that is already on comes with a stored size of 1.5; otherwise the element
        // starts at the NotResized marker.
        human.ActionModel.ResizeValue = statusBefore ? 1.5f : ActionModel.NotResized;

        world.Scene.SignalBus.Fire(new ResizeEventSignal { MaxValue = 2f, MinValue = 0.5f, IsClose = isClose });
        world.Frames(2);

        Assert.Equal(statusAfter, human.ActionModel.GetStatus(IGEActionType.Resize));
        Assert.Equal(sliderShown, world.Left.ContentSliderView.IsShown);
        // The callback must come and go with the slider, so that a hidden slider holds no link to
        // an element.
        Assert.Equal(sliderShown, world.Left.ContentSliderView.OnValueChangedAction is not null);
        // From NotResized the stored size must read 1 afterwards, whether the request opened the
        // slider or closed it.
        if (!statusBefore) Assert.Equal(1f, human.ActionModel.ResizeValue);
    }

    [Fact]
    public void Dragging_the_resize_slider_resizes_the_element_and_a_second_request_reopens_it_at_the_stored_size()
    {
        using var world = new SandboxScreenWorld();
        var human = world.Spawn("CharacterHuman");
        world.Select(human);
        world.Scene.SignalBus.Fire(new ResizeEventSignal { MaxValue = 2f, MinValue = 0.5f });
        world.Frames(2);
        var slider = world.Left.ContentSliderView;
        Assert.Equal("1.00", slider.ValueText.Text);

        // The drag of 400 to the right is long enough to reach the maximum of 2 named in the
        // signal.
        world.PressAndMove(slider.slider, new Vector2(400, 0));
        world.Release();
        Assert.Equal(2f, human.ActionModel.ResizeValue, 2);
        Assert.Equal("2.00", slider.ValueText.Text);
        // The size has to reach the limbs themselves, not just the model.
        Assert.All(human.View!.ragdollLimbs, limb => Assert.Equal(2f, limb.Transform.LocalScale.Y, 2));

        // The status is on at this point, so the first of these two requests turns it off and
        // hides the slider; the second turns it on again and must show the stored 2 instead of
        // starting over at 1.
        world.Scene.SignalBus.Fire(new ResizeEventSignal { MaxValue = 2f, MinValue = 0.5f });
        Assert.False(slider.IsShown);
        world.Scene.SignalBus.Fire(new ResizeEventSignal { MaxValue = 2f, MinValue = 0.5f });
        Assert.True(slider.IsShown);
        Assert.Equal(2f, slider.Value, 2);

        // The next element's panel shows the slider by that element's own status.
        world.Select(world.Spawn("CharacterSoldier", 3f));
        Assert.False(slider.IsShown);
        // The human's status was left on, so selecting it again brings the slider back without a
        // new request.
        world.Select(human);
        Assert.True(slider.IsShown);
    }

    [Fact]
    public void The_team_cell_opens_the_picker_a_colour_sets_the_team_and_the_same_colour_again_clears_it_to_no_team()
    {
        using var world = new SandboxScreenWorld();
        var human = world.Spawn("CharacterHuman");
        world.Select(human);
        var picker = world.Left.SetTeamView;

        world.Click(world.Cell(world.Left, "SetTeam").View!.Button);
        Assert.True(picker.IsShown);
        Assert.True(human.ActionModel.GetStatus(IGEActionType.SetTeam));
        Assert.Equal(SandboxColors.Highlight, world.Cell(world.Left, "SetTeam").View!.Border.Color);

        // The order matters, as each click starts from the team left by the one before. Green
        // comes twice in a row: the first click sets team 3, the second clears it to NoTeam, and
        // yellow then shows that a team can be chosen after clearing.
        var cases = new (Engine.UI.Button Button, int Team)[] { (picker.RedTeamButton, 1), (picker.GreenTeamButton, 3), (picker.GreenTeamButton, ActionModel.NoTeam), (picker.YellowTeamButton, 2) };
        foreach (var (button, team) in cases)
        {
            world.Click(button);
            Assert.Equal(team, human.ActionModel.TeamId);
            Assert.Equal(team, picker.currentTeamId);
            // In the NoTeam step the three comparisons are all false, so no border may stay
            // marked.
            Assert.Equal(SandboxColors.Of(team == 1), picker.RedTeamBorder.Color);
            Assert.Equal(SandboxColors.Of(team == 2), picker.YellowTeamBorder.Color);
            Assert.Equal(SandboxColors.Of(team == 3), picker.GreenTeamBorder.Color);
        }
        world.Frames(4);
        // The last click chose yellow, so the character has a team and its flag must be showing.
        Assert.True(human.View!.Flag!.SceneObject.ActiveSelf);

        // A second element leaves the picker as it is; the team cell of that element closes it.
        world.Select(world.Spawn("CharacterSoldier", 3f));
        Assert.True(picker.IsShown);
        // Closing takes two clicks here: the picker is still open after the first and hidden after
        // the second.
        world.Click(world.Cell(world.Left, "SetTeam").View!.Button);
        Assert.True(picker.IsShown);
        world.Click(world.Cell(world.Left, "SetTeam").View!.Button);
        Assert.False(picker.IsShown);
    }

    [Fact]
    public void A_toggle_cell_flips_its_highlight_a_one_shot_cell_stays_plain_and_every_cell_asks_for_its_own_interstitial_ungated()
    {
        using var world = new SandboxScreenWorld();
        world.Inventory.UpdateCurrentSelectedItem(StaticVariable.TutorialStep.FinishTutorial, string.Empty);
        var human = world.Spawn("CharacterHuman");
        world.Select(human);
        // Drops what spawning and selecting logged, so the counts at the end cover only the three
        // clicks below.
        world.Log.Clear();

        var freeze = world.Cell(world.Left, "Freeze");
        world.Click(freeze.View!.Button);
        Assert.Equal(SandboxColors.Highlight, freeze.View.Border.Color);
        world.Click(freeze.View.Button);
        Assert.Equal(SandboxColors.Plain, freeze.View.Border.Color);
        var flip = world.Cell(world.Left, "Flip");
        world.Click(flip.View!.Button);
        Assert.Equal(SandboxColors.Plain, flip.View.Border.Color);

        // The request comes with each tap and not with each activation: Freeze was tapped on and
        // off again, which makes two.
        Assert.Equal(2, world.Requests("Freeze"));
        Assert.Equal(1, world.Requests("Flip"));
        Assert.Equal(0, world.Requests(StaticVariable.InterAdsPlace.CategoryPlace));
    }

    [Fact]
    public void The_clean_cell_closes_the_picker_and_the_slider_and_shows_the_cleared_statuses()
    {
        using var world = new SandboxScreenWorld();
        var human = world.Spawn("CharacterHuman");
        world.Select(human);
        // Opens the picker and the slider and turns on a plain toggle, so that Clean has one of
        // each kind to undo.
        world.Click(world.Cell(world.Left, "SetTeam").View!.Button);
        world.Click(world.Cell(world.Left, "Resize").View!.Button);
        world.Click(world.Cell(world.Left, "Freeze").View!.Button);
        Assert.True(human.ActionModel.GetStatus(IGEActionType.Freeze));
        // Confirms the starting point; without it the checks after Clean could pass on a panel
        // that never opened anything.
        Assert.True(world.Left.ContentSliderView.IsShown);

        world.Click(world.Cell(world.Left, "Clean").View!.Button);
        Assert.All(human.ActionModel.Statuses.Values, Assert.False);
        Assert.False(world.Left.SetTeamView.IsShown);
        Assert.False(world.Left.ContentSliderView.IsShown);
        // The cells must be repainted too, since their borders do not prove anything about the
        // model and the model nothing about them.
        Assert.All(world.Cells(world.Left), c => Assert.Equal(SandboxColors.Plain, c.View!.Border.Color));
    }

    [Fact]
    public void The_flip_cell_turns_a_character_round_and_the_aim_cell_of_a_gun_in_a_hand_does_nothing_but_still_asks_for_its_interstitial()
    {
        using var world = new SandboxScreenWorld();
        var human = world.Spawn("CharacterHuman");
        world.Select(human);
        world.Click(world.Cell(world.Left, "Flip").View!.Button);
        Assert.Equal(Direction.Left, human.ActionModel.Direction);
        // Accepts a mirrored limb or a mirrored root, as either one turns the character round.
        Assert.True(human.View!.ragdollLimbs[0].Transform.LossyScale.X < 0f || human.View.Transform.LocalScale.X < 0f);
        world.Click(world.Cell(world.Left, "Flip").View!.Button);
        Assert.Equal(Direction.Right, human.ActionModel.Direction);

        // The loose gun is the control case: its aim cell does switch the status on, so the
        // refusal below is due to the hand.
        var loose = world.SpawnWeapon("FireArmPistol", 4f);
        world.Select(loose);
        world.Click(world.Cell(world.Left, "AutoAim").View!.Button);
        Assert.True(loose.ActionModel.GetStatus(IGEActionType.AutoAim));

        var held = world.SpawnWeapon("FireArmRifle", -4f);
        // The holder is assigned directly, which puts the gun in a hand as far as the model goes
        // without playing out a pick-up.
        held.CurrentPickedCharacter = human;
        world.Select(held);
        world.Log.Clear();
        world.Click(world.Cell(world.Left, "AutoAim").View!.Button);
        Assert.False(held.ActionModel.GetStatus(IGEActionType.AutoAim));
        Assert.Equal(1, world.Requests("AutoAim"));
    }

    [Fact]
    public void The_manual_control_cell_swaps_the_screen_for_manual_control_and_asks_for_its_interstitial_in_the_same_tap()
    {
        using var world = new SandboxScreenWorld();
        var human = world.Spawn("CharacterHuman", 2f);
        world.Select(human);
        // ManualControl is the last of the character's actions, so the grid is scrolled and given
        // three frames before the cell is looked up and clicked.
        world.Left.Adapter.NormalizedPosition = 1f;
        world.Frames(3);
        world.Log.Clear();

        // Settling for a single frame lets the count be read right after the tap, before the 30
        // frames in which the screens change.
        world.Click(world.Cell(world.Left, "ManualControl").View!.Button, settle: 1);
        Assert.Equal(1, world.Requests("ManualControl"));
        world.Frames(30);
        var manual = Assert.IsType<ManualControlPresenter>(world.Top);
        // Checking the top screen alone would not show that the sandbox screen had left its opened
        // state.
        Assert.NotEqual(Keelstone.UIModule.MVP.ScreenStatus.Opened, world.Gameplay.ScreenStatus);
        Assert.True(manual.View.ActiveButton.SceneObject.ActiveSelf);
        Assert.True(manual.View.AttackButton.SceneObject.ActiveSelf);

        // Back on the sandbox screen its data binding runs again: both bars open their first category, each asking
        // for the category interstitial once.
        world.Log.Clear();
        world.Click(manual.View.CloseButton, settle: 40);
        Assert.IsType<GameplayScreenPresenter>(world.Top);
        Assert.Equal("Characters", world.Left.Title.Text);
        Assert.Equal("Backgrounds", world.Right.Title.Text);
        // Two bars with one request each make two.
        Assert.Equal(2, world.Requests(StaticVariable.InterAdsPlace.CategoryPlace));
    }
}
