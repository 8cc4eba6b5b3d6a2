/*
 * Checks the popups that open over the sandbox screen: the tutorial, the settings, two timed
 * notices, and a second mode screen that refuses to open. Each test builds its own
 * SandboxScreenWorld, whose constructor returns only once the sandbox screen is open with its
 * category bars filled. From there a test clicks controls or opens a screen directly, runs frames
 * so the effect can settle, and reads the outcome from world.Top, the time scale, the stored flags
 * or the log. Time is counted in frames, 60 to the second, so a wait of 0.8 s is 48 frames.
 */
using Engine.Tasks;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Scenes.Popups;

namespace Vornic.Zestrel.Tests.Scenes;

/// <summary>
/// xUnit does not run tests of the same collection in parallel. That matters here because the world
/// reaches its scene container through the static ProjectContext.Current, which two running games
/// would share.
/// </summary>
[Collection("Engine")]
public sealed class SandboxPopupTests
{
    /// <summary>
    /// Follows the tutorial from a first run through to a later opening by the help button. The
    /// signal counter spans both halves, so the second check of 1 shows that closing the help list
    /// published nothing further.
    /// </summary>
    [Fact]
    public void A_first_run_opens_step_one_half_a_second_of_play_later_held_back_by_a_pause_and_closing_it_points_at_help_once()
    {
        using var world = new SandboxScreenWorld(firstRun: true);
        var helpSignals = 0;
        world.Scene.SignalBus.Subscribe<PleaseClickHelpSignal>(() => helpSignals++);
        // The tutorial waits for play time: paused, it does not come.
        world.Click(world.View.SpeedTabView.PauseButton);
        // Ninety frames pass while paused, three times the half second the tutorial waits for, so
        // a timer running on real time would have opened it by now.
        world.Seconds(1.5);
        Assert.IsType<Vornic.Zestrel.Scenes.Gameplay.GameplayScreenPresenter>(world.Top);
        world.Click(world.View.SpeedTabView.PauseButton);
        // The second click on the same button lifts the pause. The 48 frames that follow exceed
        // the 30 that half a second takes, even if none of the play time before the pause counted.
        world.Seconds(0.8);

        var tutorial = Assert.IsType<TutorialPopupPresenter>(world.Top);
        // On a first run the entry list is hidden and only the step's description shows. The help
        // button opens the same popup type with the list active.
        Assert.False(tutorial.View.Adapter.SceneObject.ActiveSelf);
        Assert.StartsWith("Pick an item", tutorial.View.Description.Text, StringComparison.Ordinal);
        // Both flags are already set while the popup is still open, so they do not depend on the
        // player closing it.
        Assert.True(world.Inventory.IsSet(StaticVariable.TutorialStep.FirstTimeInGame));
        Assert.True(world.Inventory.IsSet(StaticVariable.TutorialStep.FinishTutorial));

        world.Click(tutorial.View.CloseButton, settle: 30);
        Assert.Equal(1, helpSignals);
        Assert.False(world.Editor.FirstTimeTutorialOpen);
        Assert.True(world.View.PointerImage.SceneObject.ActiveSelf);

        // The help button shows the whole list; closing it points at nothing.
        world.Click(world.View.SpeedTabView.HelpButton, settle: 30);
        tutorial = Assert.IsType<TutorialPopupPresenter>(world.Top);
        Assert.True(tutorial.View.Adapter.SceneObject.ActiveSelf);
        world.Click(tutorial.View.CloseButton, settle: 30);
        Assert.Equal(1, helpSignals);
        Assert.IsType<Vornic.Zestrel.Scenes.Gameplay.GameplayScreenPresenter>(world.Top);
    }

    /// <summary>
    /// The selection has to outlive the popup: entry 5 is chosen, the popup is closed and reopened,
    /// and the stored id, the highlight and the description must agree on 5.
    /// </summary>
    [Fact]
    public void The_list_opens_on_entry_one_and_reopens_on_the_entry_viewed_last_highlighted_alone()
    {
        using var world = new SandboxScreenWorld();
        world.Click(world.View.SpeedTabView.HelpButton, settle: 30);
        var tutorial = Assert.IsType<TutorialPopupPresenter>(world.Top);
        var entries = tutorial.View.Adapter.GetPresenters();
        Assert.Equal(1, tutorial.View.LastSelectedPresenter!.Model!.TutorialRecord.Id);
        Assert.Equal(SandboxColors.Highlight, entries[0].View!.Name.Color);
        // The chosen entry's button is disabled, so a second press on the entry already shown does
        // nothing.
        Assert.False(entries[0].View!.Button.Interactable);

        var fire = entries.Single(e => e.Model!.TutorialRecord.Id == 5);
        world.Click(fire.View!.Button);
        Assert.StartsWith("Place a firearm", tutorial.View.Description.Text, StringComparison.Ordinal);
        Assert.Equal("TutFire", tutorial.View.Animator.CurrentStateName);
        // Reads the first entry again through the same presenter: choosing another entry must take
        // the highlight off the previous one.
        Assert.Equal(SandboxColors.Plain, entries[0].View!.Name.Color);

        world.Click(tutorial.View.CloseButton, settle: 30);
        world.Click(world.View.SpeedTabView.HelpButton, settle: 30);
        tutorial = Assert.IsType<TutorialPopupPresenter>(world.Top);
        Assert.Equal(5, tutorial.View.LastSelectedPresenterId);
        // Filtering by colour first and then asking for a single match proves two things at once:
        // entry 5 is highlighted, and no other entry kept the colour.
        var highlighted = tutorial.View.Adapter.GetPresenters().Where(p => p.View!.Name.Color == SandboxColors.Highlight).ToList();
        Assert.Equal(5, Assert.Single(highlighted).Model!.TutorialRecord.Id);
        Assert.StartsWith("Place a firearm", tutorial.View.Description.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Both_settings_buttons_ask_for_the_settings_interstitial_ungated_and_continue_closes_the_popup_only()
    {
        using var world = new SandboxScreenWorld();
        // Opening the screen asked for one category interstitial per tab bar, as the tutorial was finished.
        Assert.Equal(2, world.Requests(StaticVariable.InterAdsPlace.CategoryPlace));
        world.Inventory.UpdateCurrentSelectedItem(StaticVariable.TutorialStep.FinishTutorial, string.Empty);
        // Requests counts over the whole log, so the two requests made on entry have to be cleared
        // before the zero below can mean anything.
        world.Log.Clear();
        world.Click(world.View.ActionTabView.SettingButton, settle: 30);
        var settings = Assert.IsType<SettingPopupPresenter>(world.Top);
        // The settings button itself asks for nothing: the screen's category request was taken off it.
        Assert.Equal(0, world.Requests(StaticVariable.InterAdsPlace.CategoryPlace));

        world.Click(settings.View.ContinueButton, settle: 30);
        Assert.Equal(1, world.Requests(StaticVariable.InterAdsPlace.SettingPlace));
        Assert.IsType<Vornic.Zestrel.Scenes.Gameplay.GameplayScreenPresenter>(world.Top);
        Assert.Equal(1f, world.TimeScale);

        world.Click(world.View.ActionTabView.SettingButton, settle: 30);
        // The presenter from the first opening is used again here without being read anew from
        // Top. The longer settle leaves time for the home scene to load.
        world.Click(settings.View.ExitButton, settle: 60);
        // The log was not cleared between the two buttons, so 2 is one request from Continue plus
        // one from Exit.
        Assert.Equal(2, world.Requests(StaticVariable.InterAdsPlace.SettingPlace));
        Assert.Equal(StaticVariable.Scene.HomeScene, world.Host.Runtime.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// The time scale belongs to the runtime clock and outlives a scene change: it is still 0 in
    /// the home scene, and entering the sandbox is what sets it back to 1.
    /// </summary>
    [Fact]
    public void A_pause_left_behind_on_the_way_home_does_not_freeze_the_next_visit()
    {
        using var world = new SandboxScreenWorld();
        world.Click(world.View.SpeedTabView.PauseButton);
        Assert.Equal(0f, world.TimeScale);
        world.Click(world.View.ActionTabView.SettingButton, settle: 30);
        world.Click(Assert.IsType<SettingPopupPresenter>(world.Top).View.ExitButton, settle: 60);
        Assert.Equal(StaticVariable.Scene.HomeScene, world.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(0f, world.TimeScale);

        world.Enter();
        Assert.Equal(1f, world.TimeScale);
        // The button has to agree with the clock: with the scale back at 1 it must show the pause
        // sprite again.
        Assert.Equal(Vornic.Zestrel.Scenes.Gameplay.SpeedTabView.PauseSprite, world.View.SpeedTabView.PauseImage.Sprite!.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_notices_close_themselves_after_a_second_of_real_time_also_paused_and_only_themselves(bool paused)
    {
        using var world = new SandboxScreenWorld();
        if (paused) world.Click(world.View.SpeedTabView.PauseButton);
        world.Screens.OpenScreen<LimitLivingPopupPresenter>().Forget();
        world.Frames(20);
        // Taken before the second popup opens, because Top then moves on to that one.
        var limit = Assert.IsType<LimitLivingPopupPresenter>(world.Top);
        // A popup opened over the notice stays when the notice goes.
        world.Screens.OpenScreen<AdsBreakPopupPresenter>().Forget();
        world.Frames(10);
        var adBreak = Assert.IsType<AdsBreakPopupPresenter>(world.Top);
        // The two notices are staggered. After these 36 frames the first has had about 66 since it
        // was asked for and is past its 60, while the second has had about 46 and must still be
        // open. The 24 frames further down take the second to about 70.
        world.Seconds(0.6);
        Assert.Equal(Keelstone.UIModule.MVP.ScreenStatus.Closed, limit.ScreenStatus);
        Assert.Equal(Keelstone.UIModule.MVP.ScreenStatus.Opened, adBreak.ScreenStatus);
        world.Seconds(0.4);
        Assert.Equal(Keelstone.UIModule.MVP.ScreenStatus.Closed, adBreak.ScreenStatus);
        world.Frames(20);
        Assert.IsType<Vornic.Zestrel.Scenes.Gameplay.GameplayScreenPresenter>(world.Top);
    }

    [Fact]
    public void A_tap_on_the_ad_break_notice_closes_it()
    {
        using var world = new SandboxScreenWorld();
        world.Screens.OpenScreen<AdsBreakPopupPresenter>().Forget();
        world.Frames(20);
        var adBreak = Assert.IsType<AdsBreakPopupPresenter>(world.Top);
        // Twenty frames before the click and twenty after it stay well short of the notice's own
        // 60, so it is the tap that closes it and not the timer.
        world.Click(adBreak.View.RaycastBlocker, settle: 20);
        Assert.Equal(Keelstone.UIModule.MVP.ScreenStatus.Closed, adBreak.ScreenStatus);
    }

    [Fact]
    public void The_second_mode_screen_is_not_built()
    {
        using var world = new SandboxScreenWorld();
        var open = world.Screens.OpenScreen<PKModeGameplayScreenPresenter>();
        // The task is run to its end rather than awaited, so the failure stays on it.
        // Task.Exception wraps it in an AggregateException, which is why the check looks at
        // InnerException.
        Assert.True(world.Host.RunUntil(() => open.IsCompleted));
        Assert.IsType<NotImplementedException>(open.Exception!.InnerException);
    }
}
