/*
 * Checks the ad wrapper's rules for interstitial, rewarded, banner, medium rectangle and app-open
 * ads. Each test builds an AdsHarness, sets the readiness of the fake networks and the config,
 * calls the wrapper or fires the signal an ad network would raise, then advances time. Results are
 * read from the calls recorded on the fake mediation and backfill networks, the signals fired, the
 * counters and the log. Settings given as JSON go in through the harness constructor, while
 * h.Config is changed afterwards, before the call under test.
 */
using System.Runtime.CompilerServices;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Signals;
using Keelstone.Utilities.ApplicationServices;
using Keelstone.Utilities.LogService;
using Panekit.Scenes.Loading;
using Panekit.Tests.ThirdPartyServices.Support;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Ads.BreakAds;

namespace Panekit.Tests.ThirdPartyServices.Ads;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others in the "Engine" collection.
/// </summary>
[Collection("Engine")]
public sealed class AdServiceWrapperTests
{
    /// <summary>
    /// The null row is the case where neither network is ready: the call returns false, the
    /// callback hears false at once and nothing is counted as called. The eligible signal still
    /// fires once, since it marks the request and not the showing.
    /// </summary>
    [Theory]
    [InlineData(true, true, "mediation")]
    [InlineData(false, true, "backfill")]
    [InlineData(false, false, null)]
    public void An_interstitial_comes_from_the_mediation_network_else_the_backfill_one(bool mediationReady, bool backfillReady, string? network)
    {
        using var h = new AdsHarness();
        h.Mediation.InterstitialReady = mediationReady;
        h.Backfill.InterstitialReady = backfillReady;
        var heard = new List<bool>();

        var shown = h.Wrapper.ShowInterstitialAd("P", heard.Add);

        Assert.Equal(network != null, shown);
        Assert.Equal(network == "mediation" ? 1 : 0, h.Mediation.Count("ShowInterstitialAd P"));
        Assert.Equal(network == "backfill" ? 1 : 0, h.Backfill.Count("ShowInterstitialAd P"));
        Assert.Equal(1, h.Count<InterstitialAdEligibleSignal>());
        Assert.Equal(network != null ? 1 : 0, h.Count<InterstitialAdCalledSignal>());
        Assert.Equal(network != null ? 1 : 0, h.AdsController.WatchInterstitialAds);
        // When an ad does start, the callback has heard nothing yet; its answer comes with the
        // later close or failure signal.
        Assert.Equal(network != null ? [] : [false], heard);
    }

    /// <summary>
    /// The second close signal finds no callback waiting, so heard does not grow. The session total
    /// is 1 after two requests, because only the first one reached the displayed signal.
    /// </summary>
    [Fact]
    public void The_finish_callback_hears_true_on_close_and_false_on_a_failed_display_once_each()
    {
        using var h = new AdsHarness();
        var heard = new List<bool>();

        h.Wrapper.ShowInterstitialAd("P", heard.Add);
        h.Bus.Fire(new InterstitialAdDisplayedSignal("P"));
        h.Bus.Fire(new InterstitialAdClosedSignal("P"));
        h.Bus.Fire(new InterstitialAdClosedSignal("P"));
        h.Wrapper.ShowInterstitialAd("P", heard.Add);
        h.Bus.Fire(new InterstitialAdDisplayedFailedSignal("P"));

        Assert.Equal([true, false], heard);
        Assert.Equal(1, h.Wrapper.TotalInterstitialAdsShowedInSession);
    }

    [Fact]
    public void With_break_ads_the_request_answers_at_once_and_the_ad_is_asked_for_half_a_second_of_unscaled_time_after_the_popup_opened()
    {
        using var h = new AdsHarness("{\"enableBreakAds\":true}");
        // HoldOpen keeps the popup's opening unfinished until the test sets its result, which
        // separates the time before the popup is open from the wait after it.
        h.Screens.HoldOpen = new TaskCompletionSource();
        // With the game clock stopped, the ad can only arrive if the wait runs on unscaled time.
        h.Engine.Runtime.Clock.TimeScale = 0;
        var heard = new List<bool>();

        Assert.True(h.Wrapper.ShowInterstitialAd("P", heard.Add));
        Assert.Equal([typeof(BreakAdsPopupPresenter)], h.Screens.Opened);
        // A full second passes here, twice the wait, and still no ad is called: the half second
        // starts when the popup has opened, not at the request.
        h.Frames(1);
        Assert.Equal(0, h.Count<InterstitialAdCalledSignal>());

        h.Screens.HoldOpen.SetResult();
        // After 0.4 s the ad has not been asked for; another 0.2 s makes 0.6 s and passes the 0.5
        // s mark.
        h.Frames(0.4);
        Assert.Equal(0, h.Mediation.Count("ShowInterstitialAd P"));
        h.Frames(0.2);
        Assert.Equal(1, h.Mediation.Count("ShowInterstitialAd P"));
        Assert.Equal(1, h.Count<InterstitialAdCalledSignal>());
        Assert.Empty(heard);

        h.Bus.Fire(new InterstitialAdClosedSignal("P"));
        Assert.Equal([true], heard);
    }

    /// <summary>
    /// A failed popup is logged as an error and the flow goes on to the ad. The 0.6 s of frames
    /// covers the half-second wait, and a null finish callback is accepted.
    /// </summary>
    [Fact]
    public void A_break_popup_that_cannot_open_still_lets_the_ad_show()
    {
        using var h = new AdsHarness("{\"enableBreakAds\":true}");
        h.Screens.FailOpen = true;

        Assert.True(h.Wrapper.ShowInterstitialAd("P", null));
        h.Frames(0.6);

        Assert.Equal(1, h.Mediation.Count("ShowInterstitialAd P"));
        Assert.Contains(h.Log.Texts(LogLevel.ERROR), t => t.StartsWith("The break-ads popup did not open"));
    }

    /// <summary>
    /// The switched-off path ends before readiness, signals and the network are touched, so the
    /// player gets the reward and the mediation fake records no call.
    /// </summary>
    [Fact]
    public void Rewarded_ads_switched_off_grant_the_reward_at_once_without_a_signal_or_a_count()
    {
        using var h = new AdsHarness();
        h.Config.EnableRewardedAd = false;
        var completed = 0;

        h.Wrapper.ShowRewardedAd("Unlock", () => completed++, () => Assert.Fail("not a failure"));

        Assert.Equal(1, completed);
        Assert.Empty(h.Fired);
        Assert.Equal(0, h.AdsController.WatchRewardedAds);
        Assert.Empty(h.Mediation.Calls);
    }

    /// <summary>
    /// As with interstitials, the eligible signal comes before the readiness check and the called
    /// signal after it, so this failure leaves one of the first and none of the second.
    /// </summary>
    [Fact]
    public void A_rewarded_ad_that_is_not_loaded_fails_with_a_toast_and_is_not_counted()
    {
        using var h = new AdsHarness();
        h.Mediation.RewardedReady = false;
        var failed = 0;

        h.Wrapper.ShowRewardedAd("Unlock", () => Assert.Fail("no reward"), () => failed++);

        Assert.Equal(1, failed);
        Assert.Equal(PanekitAdServiceWrapper.NoAdsToast, h.Toast.LastMessage);
        Assert.Equal(1, h.Count<RewardedAdEligibleSignal>());
        Assert.Equal(0, h.Count<RewardedAdCalledSignal>());
        Assert.Equal(0, h.AdsController.WatchRewardedAds);
    }

    /// <summary>
    /// Twenty seconds of play are built up first. With the reset on, the completed ad sets the
    /// ad-free time back to 0; with it off, the 20 stays.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 20f)]
    public void A_completed_rewarded_ad_grants_the_reward_and_may_restart_the_interstitial_interval(bool reset, float playTimeAfter)
    {
        using var h = new AdsHarness();
        h.Config.ResetInterAdIntervalAfterRewardAd = reset;
        var completed = 0;
        h.Play(20);

        h.Wrapper.ShowRewardedAd("Unlock", () => completed++);
        Assert.Equal(0, completed);
        // The fake network holds the callbacks in PendingRewarded until the test invokes one. The
        // zero checked just before proves the reward waits for the ad's completion and not for the
        // request.
        h.Mediation.PendingRewarded.Completed!();

        Assert.Equal(1, completed);
        Assert.Equal(1, h.Count<RewardedAdCalledSignal>());
        Assert.Equal(1, h.AdsController.WatchRewardedAds);
        Assert.Equal(playTimeAfter, h.Wrapper.TotalNoAdsPlayingTime);
    }

    /// <summary>
    /// The show request is still waiting when the hide arrives, so once the network is initialised
    /// no banner may appear. The single false in BannerStates comes from the hide; the cancelled
    /// show reports nothing.
    /// </summary>
    [Fact]
    public void A_hide_during_the_wait_for_the_ads_to_initialise_cancels_the_pending_banner()
    {
        using var h = new AdsHarness();
        h.Mediation.Initialized = false;

        h.Wrapper.ShowBannerAd();
        h.Wrapper.HideBannerAd();
        h.Mediation.Initialized = true;
        h.Frames(0.1);

        Assert.Equal(0, h.Mediation.Count("ShowBannerAd Bottom"));
        Assert.Equal([false], h.BannerStates);
    }

    /// <summary>
    /// With an interval of 30, the first request takes a new id, the one at 29 s reuses it, and the
    /// one at 30 s takes a new id again, so reaching the interval exactly is enough. The reuse at
    /// 29 s does not restart the interval.
    /// </summary>
    [Fact]
    public void A_collapsible_banner_gets_a_new_request_id_first_and_then_at_most_once_per_interval()
    {
        using var h = new AdsHarness();
        h.Config.EnableCollapsibleBanner = true;
        h.Config.CollapsibleBannerADInterval = 30;

        h.Wrapper.ShowBannerAd();
        h.Play(29);
        h.Wrapper.ShowBannerAd();
        h.Play(1);
        h.Wrapper.ShowBannerAd();

        Assert.Equal(["ShowCollapsibleBannerAd new", "ShowCollapsibleBannerAd same", "ShowCollapsibleBannerAd new"],
            h.Mediation.Calls.Where(c => c.StartsWith("ShowCollapsible")));
        Assert.Equal([true, true, true], h.BannerStates);
    }

    /// <summary>
    /// The counts cover both the failure signal and the ShowBannerAd call after it. Together they
    /// make one collapsible request, plus one plain banner only where the fallback is allowed.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_collapsible_failure_falls_back_to_the_plain_banner_once_when_allowed(bool fallback, int plainBanners)
    {
        using var h = new AdsHarness();
        h.Config.EnableCollapsibleBanner = true;
        h.Config.EnableCollapsibleBannerFallback = fallback;

        h.Bus.Fire(new CollapsibleBannerAdLoadFailedSignal("", "no fill"));
        h.Wrapper.ShowBannerAd();

        Assert.Equal(plainBanners, h.Mediation.Count("ShowBannerAd Bottom"));
        Assert.Equal(1, h.Mediation.Calls.Count(c => c.StartsWith("ShowCollapsibleBannerAd")));
    }

    /// <summary>
    /// The class name matters: the ignore list in the settings names screens by it, as in
    /// "HomeScreenPresenter" below. Renaming the class would break that row.
    /// </summary>
    private sealed class HomeScreenPresenter : FakePresenter;

    private sealed class WinScreenPresenter : FakePresenter;

    /// <summary>
    /// Assigning Screens.Current is what triggers the refresh. The home screen gets a banner unless
    /// refreshing is off or its name is on the ignore list; the loading screen gets one with
    /// bannerLoadStrategy 0 and none with 1.
    /// </summary>
    [Theory]
    [InlineData("{}", "home", 1)]
    [InlineData("{\"mCollapsibleRefreshOnScreenShow\":false}", "home", 0)]
    [InlineData("{\"mCollapsibleIgnoreRefreshOnScreens\":[\"HomeScreenPresenter\"]}", "home", 0)]
    [InlineData("{\"bannerLoadStrategy\":1}", "loading", 0)]
    [InlineData("{\"bannerLoadStrategy\":0}", "loading", 1)]
    public void Every_screen_change_asks_for_the_banner_again_unless_the_settings_leave_that_screen_out(string adSettings, string screen, int banners)
    {
        using var h = new AdsHarness(adSettings);
        h.Wrapper.HideBannerAd();

        // The loading screen is only read for its class here; it is not made through its constructor.
        h.Screens.Current = screen == "home"
            ? new HomeScreenPresenter()
            : (PanekitLoadingScreenPresenter)RuntimeHelpers.GetUninitializedObject(typeof(PanekitLoadingScreenPresenter));

        Assert.Equal(banners, h.Mediation.Count("ShowBannerAd Bottom"));
    }

    [Fact]
    public void A_screen_with_a_medium_rectangle_keeps_the_banner_away_until_another_screen_shows()
    {
        // Refresh on screen change is switched off so that it adds no banner requests of its own
        // to the counts below.
        using var h = new AdsHarness("{\"mCollapsibleRefreshOnScreenShow\":false}");
        var win = new WinScreenPresenter();
        h.Bus.Fire(new Keelstone.UIModule.ScreenFlow.Signals.ScreenShowSignal { ScreenPresenter = win });
        h.Screens.Current = win;
        h.Wrapper.ShowBannerAd();

        h.Wrapper.ShowMREC<WinScreenPresenter>(AdViewPosition.Centered);
        Assert.True(h.Wrapper.IsShowMRECAd);
        Assert.False(h.Wrapper.IsShowBannerAd);
        Assert.Equal(1, h.Mediation.Count("ShowMREC Centered"));

        var home = new HomeScreenPresenter();
        h.Screens.Current = home;
        h.Bus.Fire(new Keelstone.UIModule.ScreenFlow.Signals.ScreenShowSignal { ScreenPresenter = home });

        Assert.False(h.Wrapper.IsShowMRECAd);
        Assert.Equal(1, h.Mediation.Count("HideAllMREC"));
        // One request is the test's own ShowBannerAd on the win screen, the other is the banner
        // brought back when the home screen's show signal removed the rectangle.
        Assert.Equal(2, h.Mediation.Count("ShowBannerAd Bottom"));
        // The win screen was already registered by the first ShowMREC, so asking again only logs
        // that it is contained.
        h.Wrapper.ShowMREC<WinScreenPresenter>(AdViewPosition.Centered);
        Assert.Contains("Screen: WinScreenPresenter contained, can't add to collection!", h.Log.Texts(LogLevel.LOG));
    }

    /// <summary>
    /// The threshold is 0.5 s. An ad ready at 0.3 s is shown; one ready at 0.6 s comes too late,
    /// yet the launch check still counts as done and the eligible signal has fired once.
    /// </summary>
    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(0.6, 0)]
    public void The_launch_app_open_ad_shows_only_while_the_wait_is_under_the_threshold(double readyAfter, int shown)
    {
        using var h = new AdsHarness("{\"mAOAThreshHold\":0.5}", openTime: 1);
        h.Config.AOAStartSession = 1;

        for (var t = 0.0; t < 1; t += 0.1)
        {
            // Repeated adding of 0.1 drifts (eight additions give 0.7999999999999999), so the
            // small tolerance keeps readiness from slipping one step late.
            if (t >= readyAfter - 1e-9) h.Mediation.AoaReady = true;
            h.Play(0.1);
        }

        Assert.Equal(shown, h.Mediation.Count("ShowAOAAds"));
        Assert.Equal(1, h.Count<AppOpenEligibleSignal>());
        Assert.True(h.Wrapper.IsCheckedShowFirstOpen);
        Assert.Equal(shown == 1, h.Wrapper.IsOpenedAOAFirstOpen);
    }

    /// <summary>
    /// In session 1 with a start session of 2, the launch ad is not even eligible, so no signal
    /// fires. The return path does not look at the session: 31 s away exceeds the 30 s minimum and
    /// shows an ad.
    /// </summary>
    [Fact]
    public void The_launch_app_open_ad_waits_for_its_session_while_a_return_from_the_background_shows_one_in_any_session()
    {
        using var h = new AdsHarness(openTime: 1);
        h.Config.AOAStartSession = 2;
        h.Config.MinPauseSecondToShowAoaAd = 30;
        h.Mediation.AoaReady = true;

        h.Play(0.1);
        Assert.Empty(h.Fired);

        Pause(h, true);
        h.Play(31);
        Pause(h, false);
        Assert.Equal(1, h.Mediation.Count("ShowAOAAds"));
        Assert.Equal(1, h.Count<AppOpenCalledSignal>());
    }

    [Fact]
    public void Time_away_is_measured_on_the_monotonic_clock_not_the_wall_clock()
    {
        using var h = new AdsHarness();
        h.Config.MinPauseSecondToShowAoaAd = 30;
        h.Mediation.AoaReady = true;

        Pause(h, true);
        // The wall clock jumps two hours while only 5 s are played. Measured by the wall clock the
        // absence would pass the 30 s minimum; the logged 5 shows it is not.
        h.Clock.Now = h.Clock.Now.AddHours(2);
        h.Play(5);
        Pause(h, false);

        Assert.Equal(0, h.Mediation.Count("ShowAOAAds"));
        Assert.Contains("AOA background time: 5", h.Log.Texts(LogLevel.LOG));
    }

    [Fact]
    public void A_return_within_a_second_of_real_time_after_an_ad_shows_no_app_open_ad_even_while_the_game_is_paused()
    {
        using var h = new AdsHarness();
        // A minimum of 0 removes the time-away condition, leaving the recent ad as the only thing
        // that can hold the app-open ad back.
        h.Config.MinPauseSecondToShowAoaAd = 0;
        h.Mediation.AoaReady = true;
        h.Engine.Runtime.Clock.TimeScale = 0;

        h.Wrapper.ShowInterstitialAd("P", null);
        Pause(h, true);
        h.Bus.Fire(new InterstitialAdClosedSignal("P"));
        h.Frames(0.5);
        Pause(h, false);
        Assert.Equal(0, h.Mediation.Count("ShowAOAAds"));

        // 0.5 s and 0.6 s add up to 1.1 s since the ad closed, past the one-second window. The
        // game clock is stopped, so the window has to run on real time.
        h.Frames(0.6);
        Assert.False(h.Wrapper.IsResumedFromAds);
        Pause(h, true);
        Pause(h, false);
        Assert.Equal(1, h.Mediation.Count("ShowAOAAds"));
    }

    /// <summary>
    /// Fires the application's pause signal: true for going to the background, false for coming
    /// back. The app-open check happens on the return.
    /// </summary>
    private static void Pause(AdsHarness h, bool paused) => h.Bus.Fire(new ApplicationPauseSignal { PauseStatus = paused });
}
