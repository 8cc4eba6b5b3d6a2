/*
 * Follows a tutorial step from its trigger to its end as the player sees it on screen. Triggering
 * a step makes the highlight controller look up the button by its path, mark it with a control
 * element and move the hand under it. The step then ends through a click on that button, through
 * the complete-step button, or through an action signal, and the controller takes its marks back.
 * The tests share a small world holding the bus, the record and the list of reported clicks.
 */
using Engine.UI;
using Panekit.FTUE;
using Panekit.Tests.Support;
using static Panekit.Tests.Support.TutorialWorld;

namespace Panekit.Tests.FTUE;

[Collection("Engine")]
public sealed class TutorialHighlightTests
{
    [Fact]
    public void A_clickable_highlighted_button_finishes_its_step_and_still_runs_its_own_listeners()
    {
        var presses = new List<string>();
        using var world = new TutorialWorld(Step("play", highlight: "RootUICanvas|Play", anchor: "Left"));
        var play = world.AddButton("Play", presses);

        world.Trigger("play");
        var controller = world.Highlight;
        Assert.Same(play.Transform, controller.HighlightedButton);
        Assert.NotNull(play.SceneObject.GetComponent<PanekitFTUEControlElement>());
        // The hand is reparented to the button, so it has to be returned to the controller before
        // the button can go away without it.
        Assert.Same(play.Transform, controller.hand.Transform.Parent);
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(120, 110), RectTransform.Of(controller.hand).SizeDelta);
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(1, 41), controller.iconHand.AnchoredPosition);
        Assert.Equal(270, controller.rotateHand.LocalEulerAngles.Z, 3); // -90, read back in [0, 360)
        Assert.False(controller.btnCompleteStep.SceneObject.ActiveSelf);

        play.Click();

        Assert.Equal(["Play"], presses);
        Assert.Equal(["play Play"], world.Clicks);
        Assert.True(world.Record.IsFinishedStep("play"));
        Assert.Null(play.SceneObject.GetComponent<PanekitFTUEControlElement>());
        Assert.Same(controller.Transform, controller.hand.Transform.Parent);
        Assert.False(controller.SceneObject.ActiveSelf);
        // The listener added for the step must be gone by now: a second press may not report
        // another tutorial click.
        play.Click();
        Assert.Single(world.Clicks);
    }

    [Fact]
    public void Otherwise_the_complete_step_button_finishes_it_naming_the_highlighted_button()
    {
        using var world = new TutorialWorld(Step("shop", highlight: "RootUICanvas|Shop", buttonCanClick: false));
        var shop = world.AddButton("Shop");

        world.Trigger("shop");
        // With buttonCanClick off, pressing the highlighted button itself reports nothing and the
        // step keeps running.
        shop.Click();
        Assert.Empty(world.Clicks);
        Assert.True(world.Highlight.btnCompleteStep.SceneObject.ActiveSelf);
        world.Highlight.btnCompleteStep.Click();

        Assert.Equal(["shop Shop"], world.Clicks);
        Assert.True(world.Record.IsFinishedStep("shop"));
    }

    [Fact]
    public void A_button_that_appears_later_is_highlighted_on_its_first_active_frame_and_a_step_without_a_path_shows_nothing()
    {
        using var world = new TutorialWorld(Step("late", highlight: "RootUICanvas|Late"), Step("quiet"));
        var late = world.AddButton("Late");
        // The button exists but is inactive when the step is triggered, so the lookup has to go on
        // across frames.
        late.SceneObject.SetActive(false);

        world.Trigger("late");
        Assert.Null(world.Highlight.HighlightedButton);
        late.SceneObject.SetActive(true);
        // Activation alone does not highlight the button; the search resumes on the next engine
        // frame.
        world.Engine.Tick();
        Assert.Same(late.Transform, world.Highlight.HighlightedButton);

        // Ending another step leaves the highlight in place.
        world.Highlight.DoDeactiveFTUE("quiet");
        Assert.Same(late.Transform, world.Highlight.HighlightedButton);
        // late has to end first, since a trigger that comes while another step runs is dropped.
        world.Bus.Fire(new FTUEDoActionSignal("late"));

        world.Trigger("quiet");
        Assert.Equal("quiet", world.Highlight.CurrentActiveStepId);
        Assert.False(world.Highlight.SceneObject.ActiveSelf);
        world.Bus.Fire(new FTUEDoActionSignal("quiet"));
        Assert.False(world.Highlight.ThereIsFTUEActive());
    }

    [Fact]
    public void A_step_ended_before_its_button_appears_stops_looking_for_it()
    {
        using var world = new TutorialWorld(Step("gone", highlight: "RootUICanvas|Gone"));
        world.Trigger("gone");
        world.Bus.Fire(new FTUEDoActionSignal("gone"));
        var gone = world.AddButton("Gone");
        // Several frames pass with the button now present, enough for a search that had not been
        // cancelled to find and mark it.
        world.Engine.Tick(3);

        Assert.Null(gone.SceneObject.GetComponent<PanekitFTUEControlElement>());
        Assert.Null(world.Highlight.HighlightedButton);
    }
}
