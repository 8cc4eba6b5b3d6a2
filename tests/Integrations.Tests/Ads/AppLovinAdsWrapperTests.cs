/*
 * These tests cover the AppLovin MAX wrapper: how full-window ads end, what is signalled, when ads
 * are reloaded, and how banners and medium rectangles behave. Most begin with Started, which waits
 * until the network is up and the first ads are loaded, then show an ad and close it through
 * OnScreen or a simulated pointer. Results are read from the callbacks, from the signals in AdsRun
 * and from the static MaxSdk. An empty placement stands for the default ad unit throughout.
 */
using Engine.UI;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Integrations.ServiceImplementation.AdsStandIn;
using Integrations.ServiceImplementation.ApplovinAds;
using Integrations.ServiceImplementation.ApplovinAds.StandIn;
using Microsoft.Xna.Framework;

namespace Integrations.Tests.Ads;

[Collection("Engine")]
public sealed class AppLovinAdsWrapperTests
{
    private static AppLovinAdsWrapper Started(AdsRun run)
    {
        var max = run.Container.Resolve<AppLovinAdsWrapper>();
        // Starting takes half a second and a load another half, so 1.5 seconds leave the first ads
        // ready to show.
        run.Wait(1.5);
        Assert.True(max.IsAdsInitialized());
        return max;
    }

    /// <summary>
    /// Throws where a null would only surface later, so a failed test says that no ad was showing.
    /// </summary>
    private static FullScreenAd OnScreen() => StandInAdOverlay.Current.FullScreen ?? throw new Xunit.Sdk.XunitException("no full-window ad on screen");

    [Theory]
    [InlineData(3.25, true)]
    [InlineData(1.0, false)]
    public void A_rewarded_ad_closed_after_or_before_its_countdown_completes_or_is_skipped(double watched, bool completed)
    {
        using var run = new AdsRun();
        var max = Started(run);
        Assert.True(max.IsRewardedAdReady(""));
        var outcome = new List<string>();

        max.ShowRewardedAd("", () => outcome.Add("completed"), () => outcome.Add("failed"));
        // The countdown lasts 3 seconds: 3.25 passes it, 1.0 does not.
        run.Wait(watched);
        // Even a finished countdown reports nothing yet; both callbacks wait for the close.
        Assert.Empty(outcome);
        OnScreen().Close();

        Assert.Equal([completed ? "completed" : "failed"], outcome);
        var ended = run.Signals.Where(s => s is RewardedAdCompletedSignal or RewardedSkippedSignal or RewardedAdClosedSignal).ToList();
        Assert.Equal(completed ? typeof(RewardedAdCompletedSignal) : typeof(RewardedSkippedSignal), ended[0].GetType());
        Assert.IsType<RewardedAdClosedSignal>(ended[1]);
        Assert.All(ended, s => Assert.Equal(string.Empty, s.Placement));
        // The callbacks are dropped after use, so the next ad cannot run them again.
        Assert.Null(max.RewardedAdCompletedOneTimeAction);
        Assert.Null(max.RewardedAdFailed);
        // The shown ad is used up. Its replacement starts loading by itself and needs the half
        // second below.
        Assert.False(max.IsRewardedAdReady(""));
        run.Wait(0.5);
        Assert.True(max.IsRewardedAdReady(""));
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_display_runs_on_failed_and_closes_and_a_placement_without_id_fails_at_once()
    {
        // With this fill the ad loads normally and fails only when it is shown.
        using var run = new AdsRun(standIn: s => s.SetFill(AdsStandInSettings.MaxNetwork, AdFormatKind.Rewarded, AdFill.DisplayFail));
        var max = Started(run);
        var failed = 0;

        max.ShowRewardedAd("", () => Assert.Fail("no reward"), () => failed++);
        // No frame has run since the call, so the failure callback comes from within
        // ShowRewardedAd.
        Assert.Equal(1, failed);
        Assert.Null(StandInAdOverlay.Current.FullScreen);
        // A display failure is signalled as a close only, with neither a show-failed nor a skipped
        // signal. A listener waiting for the close is therefore still released.
        Assert.Single(run.Fired<RewardedAdClosedSignal>());
        Assert.Empty(run.Fired<RewardedAdShowFailedSignal>());
        Assert.Empty(run.Fired<RewardedSkippedSignal>());

        // A custom placement missing from the custom map has no id: not ready, and the caller hears at once.
        Assert.False(max.IsRewardedAdReady("Not_Mapped"));
        max.ShowRewardedAd("Not_Mapped", () => Assert.Fail("no reward"), () => failed++);
        Assert.Equal(2, failed);
    }

    [Fact]
    public void An_interstitial_that_fails_to_display_reports_it_leaves_nothing_over_the_window_and_reloads()
    {
        using var run = new AdsRun(standIn: s => s.SetAdUnitFill("max-inter", AdFill.DisplayFail));
        var max = Started(run);
        // A full-window rect placed on the overlay layer, so the raycast below checks that the
        // layer as a whole takes no pointer.
        var below = RectTransform.Create("Below", Engine.UI.OverlayLayer.Get().ShowRoot);
        below.Stretch();
        Assert.True(max.IsInterstitialAdReady(""));

        // This placement has no ad unit, so the call ends without a signal, not even a failure.
        max.ShowInterstitialAd("Level_Complete_Not_Mapped");
        Assert.Empty(run.Fired<InterstitialAdDisplayedFailedSignal>());
        max.ShowInterstitialAd("");

        Assert.Equal([string.Empty], run.Fired<InterstitialAdDisplayedFailedSignal>().Select(s => s.Placement));
        Assert.Null(StandInAdOverlay.Current.FullScreen);
        // The centre of the window must hit nothing; a leftover of the failed ad would block the
        // game from here on.
        Assert.Null(UISystem.Current.Events.Raycast(new Vector2(640, 360)));
        // The reload happens without a request and fits within the second.
        run.Wait(1);
        Assert.True(max.IsInterstitialAdReady(""));
    }

    [Fact]
    public void A_full_window_ad_keeps_the_pointer_from_the_game_until_its_close_button_is_pressed()
    {
        using var run = new AdsRun();
        var max = Started(run);
        var game = RootCanvas.Create("Game", new Vector2(1280, 720));
        var button = RectTransform.Create("Button", game.ShowRoot, typeof(Image), typeof(Button));
        // The button fills the window, so any click the ad lets through is counted.
        button.Stretch();
        var clicks = 0;
        button.SceneObject.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var pointer = new Pointer(run);

        max.ShowInterstitialAd("");
        var ad = OnScreen();
        // The point lies away from the close button, so the ad takes the click without closing.
        pointer.Click(new Vector2(100, 650));
        Assert.Equal(0, clicks);
        pointer.Click(pointer.Centre(ad.CloseButton.RectTransform));

        Assert.True(ad.IsClosed);
        Assert.Single(run.Fired<InterstitialAdClosedSignal>());
        // The same point reaches the game once the ad is gone, which shows that the earlier click
        // was stopped by the ad and not misplaced.
        pointer.Click(new Vector2(100, 650));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void While_the_game_holds_its_input_off_for_an_ad_the_ads_close_button_still_closes_it_and_nothing_else_is_pressed()
    {
        using var run = new AdsRun();
        var max = Started(run);
        var game = RootCanvas.Create("Game", new Vector2(1280, 720));
        var button = RectTransform.Create("Button", game.ShowRoot, typeof(Image), typeof(Button));
        button.Stretch();
        var clicks = 0;
        button.SceneObject.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var pointer = new Pointer(run);

        max.ShowRewardedAd("", null, null);
        var ad = OnScreen();
        // The lock is held across both clicks and let go at the end of the block. Only the ad's
        // close button may act while it is held.
        using (EventSystem.Current.InputLock.Acquire())
        {
            pointer.Click(new Vector2(100, 650));
            Assert.False(ad.IsClosed);
            pointer.Click(pointer.Centre(ad.CloseButton.RectTransform));
            Assert.True(ad.IsClosed);
        }
        Assert.Equal(0, clicks);
        // Closing under the lock still goes through the normal path and gives exactly one closed
        // signal.
        Assert.Single(run.Fired<RewardedAdClosedSignal>());
    }

    [Fact]
    public void Mediation_revenue_reaches_analytics_in_dollars_as_it_comes()
    {
        using var run = new AdsRun(standIn: s => s.SetRevenueUsd(AdFormatKind.Interstitial, 0.0123));
        var max = Started(run);

        max.ShowInterstitialAd("");

        // No time passes after the show, so revenue is reported as part of showing the ad.
        var revenue = Assert.Single(run.Analytics.Tracked.OfType<Core.AnalyticServices.AdRevenue.AdsRevenueEvent>());
        // Analytics and the signal bus get the same event object, not two equal ones.
        Assert.Same(revenue, Assert.Single(run.Revenue));
        // MAX reports dollars, so the amount passes through unscaled.
        Assert.Equal(0.0123, revenue.Revenue);
        Assert.Equal("USD", revenue.Currency);
        Assert.Equal("applovin_max_sdk", revenue.AdsRevenueSourceId);
        Assert.Equal("max-inter", revenue.AdUnit);
        Assert.Equal("INTER", revenue.AdFormat);
    }

    [Fact]
    public void The_app_open_ad_is_not_ready_while_one_is_on_screen_even_with_the_next_loaded()
    {
        using var run = new AdsRun();
        var max = Started(run);
        Assert.True(max.IsAOAReady());

        max.ShowAOAAds();
        Assert.True(max.IsShowingAOAAd);
        run.Wait(1);
        // The SDK has already loaded the next ad, so the wrapper's answer of not ready comes from
        // the ad on screen alone.
        Assert.True(MaxSdk.IsAppOpenAdReady("max-aoa"));
        Assert.False(max.IsAOAReady());

        OnScreen().Close();
        // Ready at once after the close, since the next ad was loaded in the meantime.
        Assert.True(max.IsAOAReady());
        // The opened signal carries the ad unit id, while the closed one has an empty placement.
        Assert.Equal(["max-aoa", ""], run.Signals.Where(s => s is AppOpenFullScreenContentOpenedSignal or AppOpenFullScreenContentClosedSignal).Select(s => s.Placement));
    }

    [Fact]
    public void A_failed_medium_rectangle_load_is_retried_after_a_pause_not_at_once()
    {
        using var run = new AdsRun(standIn: s => s.SetFill(AdsStandInSettings.MaxNetwork, AdFormatKind.Mrec, AdFill.Fail));
        var max = Started(run);
        // The first load has already failed during Started, and no second one has followed it.
        Assert.Equal(1, MaxSdk.MRecLoadCount("max-mrec"));
        Assert.False(max.IsMRECReady(AdViewPosition.Centered));
        Assert.Equal(false, MaxSdk.IsMRecAutoRefreshing("max-mrec"));

        // After 3.5 seconds there is still a single load, and by 5 there are two, so the retry
        // falls between those points.
        run.Wait(3.5);
        Assert.Equal(1, MaxSdk.MRecLoadCount("max-mrec"));
        run.Wait(1.5);
        Assert.Equal(2, MaxSdk.MRecLoadCount("max-mrec"));
    }

    [Fact]
    public void Showing_the_banner_again_keeps_it_unless_its_size_changed()
    {
        using var run = new AdsRun();
        var max = Started(run);
        max.ShowBannerAd(BannerAdsPosition.Bottom, 320, 50);
        run.Wait(0.5);
        Assert.True(MaxSdk.GetBanner("max-banner")!.Visible);
        // An alpha of zero keeps the area around the banner transparent.
        Assert.Equal(0f, MaxSdk.GetBanner("max-banner")!.Background.A);

        max.ShowBannerAd(BannerAdsPosition.Bottom, 320, 50);
        // The same size keeps the loaded banner. The new size below drops it and starts a second
        // load.
        Assert.True(MaxSdk.GetBanner("max-banner")!.Loaded);
        max.ShowBannerAd(BannerAdsPosition.Bottom, 728, 90);
        Assert.False(MaxSdk.GetBanner("max-banner")!.Loaded);
        // Hidden while the second load is running: the load still completes, making two loaded
        // signals, but it does not bring the banner back.
        max.HideBannedAd();
        run.Wait(0.5);
        Assert.False(MaxSdk.GetBanner("max-banner")!.Visible);
        Assert.Equal(2, run.Fired<BannerAdLoadedSignal>().Count);
    }

    [Fact]
    public void A_full_window_ad_set_to_close_by_itself_ends_as_if_closed_by_the_player()
    {
        using var run = new AdsRun(standIn: s => s.AutoCloseSeconds = 1);
        var max = Started(run);

        max.ShowInterstitialAd("");
        // Checks on both sides of the one-second limit: still open at 0.75, gone at 1.25.
        run.Wait(0.75);
        Assert.NotNull(StandInAdOverlay.Current.FullScreen);
        run.Wait(0.5);
        Assert.Null(StandInAdOverlay.Current.FullScreen);
        Assert.Single(run.Fired<InterstitialAdClosedSignal>());
    }

    /// <summary>
    /// The two enums number their positions differently, so a plain cast would pick the wrong
    /// place. The value 9 has no mapping and falls back to BottomCenter.
    /// </summary>
    [Theory]
    [InlineData(AdViewPosition.CenterLeft, MaxAdViewPosition.CenterLeft, 4)]
    [InlineData(AdViewPosition.Centered, MaxAdViewPosition.Centered, 3)]
    [InlineData((AdViewPosition)9, MaxAdViewPosition.BottomCenter, 7)]
    public void Medium_rectangle_positions_keep_their_names_across_the_two_numberings(AdViewPosition position, MaxAdViewPosition expected, int number)
    {
        Assert.Equal(expected, AppLovinAdsWrapper.ConvertAdViewPosition(position));
        Assert.Equal(number, (int)expected);
    }

    [Fact]
    public void The_mediation_sdk_tells_a_late_subscriber_that_it_has_started()
    {
        using var run = new AdsRun();
        // The SDK is up after half a second, so the subscription comes after the event.
        run.Wait(1);
        MaxSdkConfiguration? heard = null;
        MaxSdkCallbacks.OnSdkInitializedEvent += c => heard = c;
        // No frame runs after subscribing, so the handler must have been called during the
        // subscription itself.
        Assert.True(heard?.IsSuccessfullyInitialized);
    }
}
