/*
 * Tests the services that open popups over other screens, the internet check and the rating
 * prompt, and the stored flag behind the store rating. The popup tests build a world through
 * World, which seeds the saved session count and binds the one service under test. They then set
 * the config, open sample screens, and either call the service or tick the engine. The result is
 * read from the screen manager's current screen, so a popup counts as open when its presenter is
 * the active one.
 */
using Engine.Injection;
using Engine.Net;
using Keelstone.UIModule.MVP;
using Newtonsoft.Json;
using Panekit.Scenes.ConnectError;
using Panekit.Scenes.RateGame;
using Panekit.Services.StoreRating;
using Panekit.Tests.Support;
using static Panekit.Tests.Support.SampleScreens;

namespace Panekit.Tests.Scenes.Popups;

[Collection("Engine")]
public sealed class PopupServicesTests
{
    // The session count is raised by one when the records load.
    private static Dictionary<string, string> Sessions(int previous) => new() { ["LD-PanekitGameSessionData"] = JsonConvert.SerializeObject(new { OpenTime = previous }) };

    /// <summary>
    /// Takes the count saved before this launch: 0 makes the run the first launch and 1 makes it
    /// the second. NonLazy has the container create the service without being asked, which the
    /// rating tests rely on because they never resolve it and merely open screens.
    /// </summary>
    private static MetaScreenWorld World<TService>(int previousSessions) where TService : class
    {
        var world = new MetaScreenWorld(Sessions(previousSessions), c => c.BindInterfacesAndSelfTo<TService>().AsCached().NonLazy());
        SampleScreens.Register(world.Engine.Runtime);
        return world;
    }

    private static bool Showing<T>(MetaScreenWorld world) => world.Screens.CurrentActiveScreen.CurrentValue is T;

    [Fact]
    public void Three_failed_checks_in_a_row_open_the_connection_error_popup_and_the_count_starts_again()
    {
        using var world = World<PanekitNoInternetService>(1);
        var config = world.Settings.NoInternetConfig;
        config.DelayToCheck = 0;
        var service = world.Resolve<PanekitNoInternetService>();
        world.Open<SampleHomeScreen>();
        world.Reachability.Reachability = NetworkReachability.NotReachable;

        service.Check();
        service.Check();
        Assert.Equal(2, service.ContinuousNoInternetChecked);
        // One success in between starts the count again.
        world.Reachability.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        service.Check();
        Assert.Equal(0, service.ContinuousNoInternetChecked);
        world.Reachability.Reachability = NetworkReachability.NotReachable;
        // With the two failures before the success, these two make four in all. The popup must
        // still be absent, which shows that the limit applies to failures in a row and not to
        // their total.
        service.Check();
        service.Check();
        Assert.False(Showing<PanekitConnectErrorPresenter>(world));
        service.Check();
        // Half a second gives the popup time to open and is shorter than the one-second period of
        // the check loop.
        world.Engine.TickSeconds(0.5);

        Assert.True(Showing<PanekitConnectErrorPresenter>(world));
        Assert.Equal(0, service.ContinuousNoInternetChecked);
        // The popup itself stops the checks until another screen shows.
        Assert.False(service.IsScreenValid);
        // The network is still unreachable, so a counted check would give 1. Staying at 0 shows
        // that Check does not count while the screen is not valid.
        service.Check();
        Assert.Equal(0, service.ContinuousNoInternetChecked);
    }

    /// <summary>
    /// The first row makes one launch, too few, and the second makes two launches but has a 30
    /// second delay that 3.1 seconds cannot pass. The third meets both conditions, so checks run at
    /// about one a second and give three failures.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0)] // the first launch, with two launches needed
    [InlineData(1, 30f, 0)] // before the delay after start-up
    [InlineData(1, 0f, 3)]
    public void The_check_loop_runs_every_second_once_the_launches_and_the_delay_allow_it(int previousSessions, float delay, int failures)
    {
        using var world = World<PanekitNoInternetService>(previousSessions);
        world.Settings.NoInternetConfig.DelayToCheck = delay;
        // A limit of 10 is out of reach in 3.1 seconds. With a lower one the popup could open and
        // set the count back to 0 before it is read.
        world.Settings.NoInternetConfig.ContinuesFailToShow = 10;
        world.Open<SampleHomeScreen>();
        world.Reachability.Reachability = NetworkReachability.NotReachable;

        world.Engine.TickSeconds(3.1);

        // The upper bound leaves room for one check more than the whole seconds passed, so the
        // last row accepts 3 or 4.
        Assert.InRange(world.Resolve<PanekitNoInternetService>().ContinuousNoInternetChecked, failures, failures + 1);
    }

    [Fact]
    public void The_rate_popup_opens_on_every_showing_of_a_listed_screen_once_the_game_has_had_two_launches()
    {
        using var world = World<PanekitRateUsService>(1);
        world.Settings.RateUsConfig.isCustomScreenTrigger = true;
        // Screens are listed by the simple name of their presenter type, which is what nameof
        // yields here.
        world.Settings.RateUsConfig.screenTriggerIds.Add(nameof(SampleHomeScreen));

        world.Open<SampleShopScreen>();
        Assert.False(Showing<PanekitRateGameScreenPresenter>(world));
        world.Open<SampleHomeScreen>();
        Assert.True(Showing<PanekitRateGameScreenPresenter>(world));

        var rate = (PanekitRateGameScreenPresenter)world.Screens.CurrentActiveScreen.CurrentValue!;
        // Index 4 is the fifth star. The popup is answered in full and given half a second, then
        // another screen is shown so that the home screen appears afresh. The popup must open
        // again even though the player has answered it.
        world.Click(rate.View.StarButtons[4]);
        world.Click(rate.View.YesButton);
        world.Engine.TickSeconds(0.5);
        world.Open<SampleShopScreen>();
        world.Open<SampleHomeScreen>();
        Assert.True(Showing<PanekitRateGameScreenPresenter>(world));
    }

    [Fact]
    public void The_rate_popup_waits_for_the_second_launch()
    {
        // The setup matches the test above except for the saved count: 0 becomes 1 on load, one
        // short of the two launches needed.
        using var world = World<PanekitRateUsService>(0);
        world.Settings.RateUsConfig.isCustomScreenTrigger = true;
        world.Settings.RateUsConfig.screenTriggerIds.Add(nameof(SampleHomeScreen));
        world.Open<SampleHomeScreen>();
        Assert.False(Showing<PanekitRateGameScreenPresenter>(world));
    }

    [Fact]
    public void The_store_rating_flag_is_there_once_set_whatever_its_value_and_launching_the_rating_only_logs()
    {
        using var world = new MetaScreenWorld();
        var handler = world.Resolve<PanekitStoreRatingHandler>();
        Assert.False(handler.IsRating);

        var launch = world.Resolve<IStoreRatingService>().LaunchStoreRating();
        // The rating is launched once through the interface and once through the handler. Neither
        // call may set the flag, which is checked again below.
        handler.LaunchStoreRating();
        Assert.True(launch.IsCompletedSuccessfully);
        Assert.Contains(world.Log.Entries, e => e.Message.Contains("Launch Rating"));
        Assert.False(handler.IsRating);

        handler.SetRating(true);
        // Passing false after true does not clear the flag, and the stored text is still "TRUE".
        handler.SetRating(false);
        Assert.True(handler.IsRating);
        Assert.Equal("TRUE", world.Preferences.GetString(PanekitStoreRatingHandler.StoreRatingLocalDataKey));
        // Even a text that reads as a refusal counts as set, because IsRating depends on the key
        // being present and not on what it holds.
        world.Preferences.SetString(PanekitStoreRatingHandler.StoreRatingLocalDataKey, "no");
        Assert.True(handler.IsRating);
    }
}
