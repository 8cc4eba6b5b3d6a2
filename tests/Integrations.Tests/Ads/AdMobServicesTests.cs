/*
 * These tests run the AdMob services over the offline network and check their retries, expiry,
 * revenue and signals. Each one builds an AdsRun, fetches the app-open and medium-rectangle
 * wrapper or the backfill service from its container, and moves simulated time with Wait or Jump.
 * Full-window ads are ended by closing the one held by StandInAdOverlay, after which the test
 * reads the signals and events the run recorded. The last two tests call the position mappings
 * directly and need no run.
 */
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.AnalyticServices.AdRevenue;
using Integrations.ServiceImplementation.AdMob;
using Integrations.ServiceImplementation.AdMob.StandIn;
using Integrations.ServiceImplementation.AdsStandIn;

namespace Integrations.Tests.Ads;

[Collection("Engine")]
public sealed class AdMobServicesTests
{
    /// <summary>
    /// Two services are bound to this contract, the AppLovin one first, so the AdMob wrapper is at
    /// index 1. Changing the binding order in the installer breaks this.
    /// </summary>
    private static AdMobWrapper Wrapper(AdsRun run) => (AdMobWrapper)run.Container.ResolveAll<IAOAAdService>()[1];

    private static AdMobAdService Backfill(AdsRun run) => (AdMobAdService)run.Container.Resolve<IBackFillAdsService>();

    [Fact]
    public void Failed_app_open_loads_wait_8_16_32_64_and_64_seconds_and_a_success_brings_the_wait_back_to_8()
    {
        using var run = new AdsRun(standIn: s => s.SetFill(AdsStandInSettings.AdMobNetwork, AdFormatKind.AppOpen, AdFill.Fail));
        var failures = new List<double>();
        run.Bus.Subscribe<AppOpenLoadFailedSignal>(s =>
        {
            // AdMob's app-open signals carry an empty placement; the check keeps out those of the
            // other network.
            if (s.Placement.Length == 0) failures.Add(run.Runtime.Clock.RealtimeSinceStartup);
        });

        // The five gaps add up to 186.5 seconds, which leaves 3.5 for start-up and the first
        // failure.
        run.Wait(190);

        var gaps = failures.Zip(failures.Skip(1), (a, b) => b - a).ToList();
        // Each gap is the wait plus the half second the next load takes to fail.
        Assert.Equal([8.5, 16.5, 32.5, 64.5, 64.5], gaps.Take(5));
        // The wait doubles from 8 and stops growing at 64, which is why the last two gaps are
        // equal.
        Assert.Equal(64, Wrapper(run).CurrentAOASleepLoadingTime);

        // The running network uses this same settings object, so the change applies to its next
        // load. The 65 seconds cover a full 64-second wait and the half-second load.
        run.Settings.SetFill(AdsStandInSettings.AdMobNetwork, AdFormatKind.AppOpen, AdFill.Fill);
        run.Wait(65);
        Assert.True(Wrapper(run).IsAOAReady());
        Assert.Equal(8, Wrapper(run).CurrentAOASleepLoadingTime);
    }

    [Fact]
    public void An_app_open_ad_is_ready_until_four_hours_after_its_load_then_a_fresh_one_is_loaded()
    {
        using var run = new AdsRun();
        var admob = Wrapper(run);
        var loads = new List<DateTime>();
        run.Bus.Subscribe<AppOpenLoadedSignal>(s =>
        {
            if (s.Placement.Length == 0) loads.Add(run.UtcNow);
        });
        // Leaves room for the half second the network takes to start and the half second of the
        // first load.
        run.Wait(1.5);
        Assert.True(admob.IsAOAReady());
        var loadedAt = Assert.Single(loads);

        // One long frame lands exactly 239 minutes after the load, still inside the limit.
        run.Jump((loadedAt.AddMinutes(239) - run.UtcNow).TotalSeconds);
        Assert.True(admob.IsAOAReady());
        run.Jump(60);
        // The further 60 seconds make it exactly four hours, and the ad already counts as expired
        // at that moment, not only after it.
        Assert.Equal(TimeSpan.FromHours(4), run.UtcNow - loadedAt);
        Assert.False(admob.IsAOAReady());

        // The replacement is loaded without being asked for and takes the usual half second.
        run.Wait(0.5);
        Assert.Equal(2, loads.Count);
        Assert.True(admob.IsAOAReady());
    }

    [Fact]
    public void Paid_events_in_micros_become_dollars_labelled_with_format_and_placement()
    {
        using var run = new AdsRun(standIn: s => s
            .SetFill(AdsStandInSettings.MaxNetwork, AdFormatKind.AppOpen, AdFill.Fail)
            .SetRevenueUsd(AdFormatKind.AppOpen, 1.5)
            .SetRevenueUsd(AdFormatKind.Interstitial, 0.25)
            .SetRevenueUsd(AdFormatKind.Mrec, 0.002));
        var admob = Wrapper(run);
        var backfill = Backfill(run);
        backfill.LoadInterstitialAd("ItemPlace");
        run.Wait(1.5);

        // The three ads are shown one after another, and the events below are expected in this
        // same order.
        admob.ShowAOAAds();
        StandInAdOverlay.Current.FullScreen!.Close();
        backfill.ShowInterstitialAd("ItemPlace");
        StandInAdOverlay.Current.FullScreen!.Close();
        Assert.True(admob.IsMRECReady(AdViewPosition.Centered));
        admob.ShowMREC(AdViewPosition.Centered);

        var events = run.Analytics.Tracked.OfType<AdsRevenueEvent>().Where(e => e.AdsRevenueSourceId == "admob_sdk").ToList();
        // The amounts match the dollars configured above, so the conversion from micros is undone
        // exactly. The interstitial keeps the caller's placement, while the other two use their
        // format name as placement.
        Assert.Equal([(1.5, "AOA", "AOA"), (0.25, "Interstitial", "ItemPlace"), (0.002, "MREC", "MREC")], events.Select(e => (e.Revenue, e.AdFormat, e.Placement)));
        Assert.All(events, e => Assert.Equal(("USD", "AdMob"), (e.Currency, e.AdNetwork)));
        // Each event must go out on the signal bus as well as to analytics, in the same order.
        Assert.Equal(events, run.Revenue.Where(e => e.AdsRevenueSourceId == "admob_sdk"));
        Assert.Empty(run.Fired<InterstitialAdEligibleSignal>());
    }

    [Fact]
    public void The_collapsible_banner_request_says_where_it_collapses_and_changes_its_id_only_when_asked()
    {
        using var run = new AdsRun();
        var backfill = Backfill(run);

        backfill.ShowCollapsibleBannerAd(false, BannerAdsPosition.TopLeft);
        var first = backfill.CollapsibleBannerView!.LastRequest!.Extras;
        // TopLeft is reduced to the edge it belongs to, so the request says "top".
        Assert.Equal("top", first["collapsible"]);
        backfill.ShowCollapsibleBannerAd(false, BannerAdsPosition.Bottom);
        var second = backfill.CollapsibleBannerView!.LastRequest!.Extras;
        Assert.Equal("bottom", second["collapsible"]);
        // Passing false repeats the request id of the earlier show, even though the position
        // changed.
        Assert.Equal(first["collapsible_request_id"], second["collapsible_request_id"]);
        backfill.ShowCollapsibleBannerAd(true, BannerAdsPosition.Top);
        var third = backfill.CollapsibleBannerView!.LastRequest!.Extras;
        Assert.NotEqual(first["collapsible_request_id"], third["collapsible_request_id"]);
        Assert.Equal(36, third["collapsible_request_id"].Length);
        Assert.Equal("top", third["collapsible"]);

        // Hidden before the load completes: the load is still reported, and the banner stays hidden.
        backfill.HideCollapsibleBannerAd();
        run.Wait(1);
        Assert.NotEmpty(run.Fired<CollapsibleBannerAdLoadedSignal>());
        Assert.False(backfill.CollapsibleBannerView!.IsVisible);
        // Showing it again undoes the hide, and the banner is visible once the load has had time
        // to finish.
        backfill.ShowCollapsibleBannerAd(false, BannerAdsPosition.Bottom);
        run.Wait(1);
        Assert.True(backfill.CollapsibleBannerView!.IsVisible);
    }

    [Theory]
    [InlineData(true, "completed")]
    [InlineData(false, "failed")]
    public void A_backfill_rewarded_ad_reports_its_end_when_it_closes_with_or_without_its_reward(bool watchedToTheEnd, string expected)
    {
        using var run = new AdsRun();
        var backfill = Backfill(run);
        backfill.LoadRewardAds("Chest");
        run.Wait(1);
        var outcome = new List<string>();

        backfill.ShowRewardedAd("Chest", () => outcome.Add("completed"), () => outcome.Add("failed"));
        // The countdown is 3 seconds, so 3.25 is one time step past it. Without this wait the ad
        // closes before the reward is earned.
        if (watchedToTheEnd) run.Wait(3.25);
        // Earning the reward does not end the ad; nothing is reported as closed until the player
        // closes it.
        Assert.Empty(run.Fired<RewardedAdClosedSignal>());
        StandInAdOverlay.Current.FullScreen!.Close();

        Assert.Equal([expected], outcome);
        var ends = run.Signals.Where(s => s is RewardedAdCompletedSignal or RewardedSkippedSignal or RewardedAdClosedSignal).ToList();
        // The completed or skipped signal comes first and the closed signal last, so a listener to
        // the closed signal already knows the result.
        Assert.Equal([watchedToTheEnd ? typeof(RewardedAdCompletedSignal) : typeof(RewardedSkippedSignal), typeof(RewardedAdClosedSignal)], ends.Select(s => s.GetType()));
        Assert.All(ends, s => Assert.Equal("Chest", s.Placement));
    }

    [Fact]
    public void A_second_interstitial_load_while_one_is_held_does_nothing()
    {
        using var run = new AdsRun();
        var backfill = Backfill(run);
        backfill.LoadInterstitialAd("A");
        run.Wait(1);
        // Readiness ignores the placement: an ad loaded for "A" serves any name.
        Assert.True(backfill.IsInterstitialAdReady("anything"));
        // Counts loads that ended either way, leaving out failures whose placement is "empty".
        int Outcomes() => run.Fired<InterstitialAdDownloadedSignal>().Count + run.Fired<InterstitialAdLoadFailedSignal>().Count(s => s.Placement != "empty");
        var before = Outcomes();

        backfill.LoadInterstitialAd("B");
        run.Wait(1);
        // The second load must give neither a download nor a failure, so the count stays as it
        // was.
        Assert.Equal(before, Outcomes());
    }

    /// <summary>
    /// Positions arrive as plain integers and are cast in the body, so values with no matching name
    /// can be tried: 6 and -1 both give Bottom.
    /// </summary>
    [Theory]
    [InlineData(6, AdPosition.Bottom)]
    [InlineData(-1, AdPosition.Bottom)]
    [InlineData((int)BannerAdsPosition.TopRight, AdPosition.TopRight)]
    public void Banner_positions_map_by_name_and_anything_else_to_bottom(int position, AdPosition expected) =>
        Assert.Equal(expected, ((BannerAdsPosition)position).ToAdMobAdPosition());

    /// <summary>
    /// The whole middle row folds into the single Center position, and the cast 9 shows the
    /// fallback for a value without a mapping.
    /// </summary>
    [Theory]
    [InlineData(AdViewPosition.CenterLeft, AdPosition.Center)]
    [InlineData(AdViewPosition.Centered, AdPosition.Center)]
    [InlineData(AdViewPosition.CenterRight, AdPosition.Center)]
    [InlineData(AdViewPosition.TopCenter, AdPosition.Top)]
    [InlineData((AdViewPosition)9, AdPosition.Center)]
    public void Medium_rectangle_positions_map_the_middle_row_and_anything_else_to_center(AdViewPosition position, AdPosition expected) =>
        Assert.Equal(expected, position.ToAdMobAdPosition());
}
