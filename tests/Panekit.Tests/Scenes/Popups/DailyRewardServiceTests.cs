/*
 * Tests when the daily reward service opens its popup by itself as screens show. World prepares
 * saved sessions and day statuses, binds the service into the container and sets which screen
 * names trigger it; the tests then open sample screens, tick, and look at the active screen and
 * the log. A popup needs a triggering screen, a claimable day and a launch that is not the first,
 * unless a setting or a forced call lifts the last rule. The final test asks the services directly
 * which screens qualify.
 */
using Engine.Injection;
using Keelstone.UIModule.MVP;
using Newtonsoft.Json;
using Panekit.Models;
using Panekit.Scenes.DailyReward;
using Panekit.Tests.Support;
using static Panekit.Tests.Support.SampleScreens;

namespace Panekit.Tests.Scenes.Popups;

[Collection("Engine")]
public sealed class DailyRewardServiceTests
{
    // The session count is raised by one when the records load.
    private static Dictionary<string, string> Records(int previousSessions, bool claimable)
    {
        // Day 1 alone decides the outcome: unlocked means there is something to claim, claimed
        // means there is not, as the other six days stay locked.
        var statuses = Enumerable.Repeat(RewardStatus.Locked, 7).ToArray();
        statuses[0] = claimable ? RewardStatus.Unlocked : RewardStatus.Claimed;
        return new()
        {
            ["LD-PanekitGameSessionData"] = JsonConvert.SerializeObject(new { OpenTime = previousSessions }),
            ["LD-PanekitDailyRewardData"] = JsonConvert.SerializeObject(new { RewardStatus = statuses, LastRewardedDate = DateTime.Now.AddHours(-1) }),
        };
    }

    private static MetaScreenWorld World(int previousSessions = 1, bool claimable = true, bool showOnFirstOpen = false, params string[] triggers)
    {
        // NonLazy creates the service without anyone resolving it, so it can react to screens in
        // tests that never ask for it. AsCached makes a later Resolve return that same instance.
        var world = new MetaScreenWorld(Records(previousSessions, claimable), c => c.BindInterfacesAndSelfTo<PanekitDailyRewardService>().AsCached().NonLazy());
        SampleScreens.Register(world.Engine.Runtime);
        var config = world.Settings.DailyRewardConfig;
        config.showOnFirstOpen = showOnFirstOpen;
        // Custom triggers are on even when no name is passed, which leaves an empty list. The
        // settings are written before any screen opens, because the showing of a screen is what
        // makes the service decide.
        config.isCustomScreenTrigger = true;
        config.screenTriggerIds.AddRange(triggers);
        return world;
    }

    /// <summary>
    /// The result is null when another screen is on top or none is active, so the tests use it both
    /// to find the popup and to prove its absence.
    /// </summary>
    private static PanekitDailyRewardPopupPresenter? Popup(MetaScreenWorld world) =>
        world.Screens.CurrentActiveScreen.CurrentValue as PanekitDailyRewardPopupPresenter;

    [Fact]
    public void A_listed_screen_showing_while_a_day_is_claimable_sets_up_the_reminder_and_opens_the_popup_over_it()
    {
        using var world = World(triggers: nameof(SampleHomeScreen));

        world.Open<SampleHomeScreen>();
        world.Engine.TickSeconds(0.5);

        Assert.NotNull(Popup(world));
        Assert.Equal(ScreenStatus.Opened, Popup(world)!.ScreenStatus);
        // The reminder has no visible effect in the test world, so its log message serves as the
        // proof that it was set up.
        Assert.Contains(world.Log.Entries, e => e.Message.Contains("Notify: Id - daily_reward"));
    }

    /// <summary>
    /// The rows break one condition each: a trigger that names the shop while home opens, a first
    /// day already claimed, and zero previous sessions, which loading raises to one and so makes
    /// this the first launch.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, nameof(SampleShopScreen))]
    [InlineData(1, false, false, nameof(SampleHomeScreen))]
    [InlineData(0, true, false, nameof(SampleHomeScreen))]
    public void Nothing_opens_for_an_unlisted_screen_with_no_claimable_day_or_in_the_first_launch(int previousSessions, bool claimable, bool showOnFirstOpen, string trigger)
    {
        using var world = World(previousSessions, claimable, showOnFirstOpen, trigger);

        world.Open<SampleHomeScreen>();
        world.Engine.TickSeconds(0.5);

        Assert.Null(Popup(world));
        Assert.DoesNotContain(world.Log.Entries, e => e.Message.Contains("Notify: Id"));
    }

    [Fact]
    public void The_first_launch_passes_the_popup_by_for_the_whole_run_unless_forced()
    {
        // Both screens are triggers, so the second one would open the popup if passing it by
        // counted for the first screen alone.
        using var world = World(previousSessions: 0, triggers: [nameof(SampleHomeScreen), nameof(SampleShopScreen)]);
        var service = world.Resolve<PanekitDailyRewardService>();

        world.Open<SampleHomeScreen>();
        world.Open<SampleShopScreen>();
        world.Engine.TickSeconds(0.5);
        Assert.False(service.CanShowReward);
        Assert.Null(Popup(world));

        // Forcing goes past the first-launch rule even though CanShowReward was false just before;
        // the day itself is claimable here.
        service.ShowDailyRewardPopup(null, force: true);
        world.Engine.TickSeconds(0.5);
        Assert.NotNull(Popup(world));
    }

    [Fact]
    public void The_first_launch_shows_it_when_the_settings_say_so()
    {
        using var world = World(previousSessions: 0, showOnFirstOpen: true, triggers: nameof(SampleHomeScreen));
        world.Open<SampleHomeScreen>();
        world.Engine.TickSeconds(0.5);
        Assert.NotNull(Popup(world));
    }

    [Fact]
    public void Without_custom_triggers_the_home_screens_and_their_subclasses_trigger_and_with_them_only_the_listed_names_do()
    {
        using var world = World();
        var service = world.Resolve<PanekitDailyRewardService>();
        // The rating service is asked the same question because it must accept the same home
        // screens as the daily reward while no custom triggers are in use.
        var rate = world.Container.Instantiate<global::Panekit.Scenes.RateGame.PanekitRateUsService>();
        var config = world.Settings.DailyRewardConfig;
        config.isCustomScreenTrigger = false;
        // The presenters are created by the container but not opened, so the checks concern the
        // decision about a screen and no popup can appear. OwnTapToPlay covers a subclass, which a
        // comparison of exact types would miss.
        var simple = world.Container.Instantiate<global::Panekit.Scenes.Home.PanekitHomeSimpleScreenPresenter>();
        var tapToPlay = world.Container.Instantiate<OwnTapToPlay>();
        var other = world.Container.Instantiate<SampleHomeScreen>();

        Assert.Equal([true, true, false], new IScreenPresenter[] { simple, tapToPlay, other }.Select(service.IsScreenCanShowDailyReward));
        Assert.Equal([true, true, false], new IScreenPresenter[] { simple, tapToPlay, other }.Select(rate.IsQualifying));

        // The same service instance sees this change, so settings are read at each question.
        // Listed names replace the built-in home screens and do not add to them, which turns all
        // three answers around.
        config.isCustomScreenTrigger = true;
        config.screenTriggerIds.Add(nameof(SampleHomeScreen));
        Assert.Equal([false, false, true], new IScreenPresenter[] { simple, tapToPlay, other }.Select(service.IsScreenCanShowDailyReward));
    }

    /// <summary>A game's own tap-to-play home screen.</summary>
    [Keelstone.UIModule.ScreenFlow.ScreenInfo("PanekitHomeTapToPlayScreenView")]
    public sealed class OwnTapToPlay(Engine.Signals.SignalBus signalBus, Keelstone.UIModule.ScreenFlow.IScreenManager screenManager, DiContainer diContainer,
        global::Panekit.Services.PanekitInventoryDataController inventory, Keelstone.Utilities.AudioService.PanekitSoundServices sounds)
        : global::Panekit.Scenes.Home.PanekitHomeTapToPlayScreenPresenter(signalBus, screenManager, diContainer, inventory, sounds);
}
