/*
 * Checks what the analytics handler sends and stores when game and ad signals are fired on the
 * bus. Most tests build an AnalyticsHarness, prepare levels, currency or connectivity, fire a
 * signal, then read either the sent events as text or the user properties. State has to be
 * prepared before the signal is fired, since the handler reads it while handling the signal. The
 * last test builds the handler directly to check its guard on the number of event sets.
 */
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.AdRevenue;
using Keelstone.UIModule.ScreenFlow.Signals;
using Panekit.Models;
using Panekit.Signals;
using Panekit.Tests.Support;
using Panekit.Tests.ThirdPartyServices.Support;
using Panekit.ThirdPartyServices.Analytics;

namespace Panekit.Tests.ThirdPartyServices.Analytics;

/// <summary>
/// xUnit runs classes of one collection one after another, so these tests never overlap with the
/// interstitial pacing tests, which carry the same collection name.
/// </summary>
[Collection("Engine")]
public sealed class AnalyticHandlerTests
{
    /// <summary>
    /// The three presenters add nothing to FakePresenter, and being private they can be told apart
    /// by the handler only through their type names. Renaming one would therefore break the row
    /// that expects its screen event.
    /// </summary>
    private sealed class LoadingScreenPresenter : FakePresenter;

    private sealed class SettingPopupPresenter : FakePresenter;

    private sealed class PanekitLoadingScreenPresenter : FakePresenter;

    /// <summary>One row: what happens, then the events the Firebase tracker sends for it, in order.</summary>
    public sealed record Row(string Name, Func<AnalyticsHarness, object> Signal, params string[] Sent)
    {
        /// <summary>
        /// Replaces the record's generated text, so a failing row is reported by its short name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Only the format varies; the other values have to agree with those written out in Impression.
    /// </summary>
    private static AdRevenueSignal Revenue(string format) => new(new AdsRevenueEvent
    {
        AdsRevenueSourceId = "applovin_max_sdk", AdNetwork = "AppLovin", AdUnit = "u", AdFormat = format, Placement = "P", Currency = "USD", Revenue = 0.5,
    });

    /// <summary>
    /// The {0} is filled with the ad format by string.Format in the revenue rows, so any other
    /// brace added here would have to be doubled.
    /// </summary>
    private const string Impression = "ad_impression(ad_platform=applovin_max_sdk,ad_source=AppLovin,ad_unit_name=u,ad_format={0},placement=P,currency=USD,value=0.5)";

    /// <summary>
    /// Each row's function receives the harness, so it can set state before returning the signal:
    /// WinCount is set to 1 or 2 by hand because the handler reads it to decide on first_win.
    /// Levels 50 and 51 mark the edge of the play_level events. Rows without expected strings
    /// assert that nothing is sent. Expected text is compared character by character, so event and
    /// parameter names must match exactly as spelled here.
    /// </summary>
    public static TheoryData<Row> Rows => new()
    {
        new("tutorial completed", _ => new TutorialCompletionSignal(true, "t1"), "tutorial_completion(success=True,tutorial_id=t1)"),
        new("a new level starts", _ => new LevelStartedSignal(3), "level_start(level=3,restart=False)", "play_level_3"),
        new("a passed level starts again", h => { h.Game.Levels.GetLevelData(3).LevelStatus = LevelData.Status.Passed; return new LevelStartedSignal(3); },
            "level_start(level=3,restart=True)", "play_level_3"),
        new("level 50 starts", _ => new LevelStartedSignal(50), "level_start(level=50,restart=False)", "play_level_50"),
        new("level 51 starts", _ => new LevelStartedSignal(51), "level_start(level=51,restart=False)"),
        new("a first win", h => { h.Game.Levels.GetLevelData(2).WinCount = 1; return new LevelEndedSignal { Level = 2, IsWin = true, Time = 30 }; },
            "level_passed(level=2,time_spent=30)", "first_win(level=2,time_spent=30)"),
        new("a second win", h => { h.Game.Levels.GetLevelData(2).WinCount = 2; return new LevelEndedSignal { Level = 2, IsWin = true, Time = 30 }; },
            "level_passed(level=2,time_spent=30)"),
        new("a loss", _ => new LevelEndedSignal { Level = 2, IsWin = false, Time = 30 }, "level_failed(level=2,time_spent=30)"),
        new("a skipped level", _ => new LevelSkippedSignal { Level = 4, Time = 9 }, "level_skipped(level=4,time=9)"),
        new("a currency change", _ => new OnUpdateCurrencySignal("Coin", 5, 5)),
        new("the loading screen shows", _ => new ScreenShowSignal { ScreenPresenter = new LoadingScreenPresenter() }, "EnterLoading"),
        new("the settings popup shows", _ => new ScreenShowSignal { ScreenPresenter = new SettingPopupPresenter() }, "EnterSetting"),
        new("the meta-game loading screen shows", _ => new ScreenShowSignal { ScreenPresenter = new PanekitLoadingScreenPresenter() }, "EnterPanekitLoading"),
        new("interstitial eligible", _ => new InterstitialAdEligibleSignal("P"), "interstitial_ad_eligible(placememt=P)", "Interstitial_Eligible_P"),
        new("interstitial called", _ => new InterstitialAdCalledSignal("P"), "interstitial_ad_called(placememt=P)"),
        new("interstitial clicked", _ => new InterstitialAdClickedSignal("P"), "interstitial_ad_clicked(placememt=P)"),
        new("interstitial downloaded", _ => new InterstitialAdDownloadedSignal("P"), "interstitial_ad_downloaded(placememt=P)"),
        new("interstitial load failed", _ => new InterstitialAdLoadFailedSignal("P", "no fill"), "interstitial_ad_load_failed(placememt=P)"),
        new("interstitial displayed", _ => new InterstitialAdDisplayedSignal("P"), "inter_show_success(internet_available=True,placement=P)", "Interstitial_Displayed_P"),
        new("interstitial displayed offline", h => { h.Internet.IsInternetAvailable = false; return new InterstitialAdDisplayedSignal("P"); },
            "inter_show_success(internet_available=False,placement=P)", "Interstitial_Displayed_P"),
        new("interstitial closed", _ => new InterstitialAdClosedSignal("P"), "interstitial_ads_success(placement=P)"),
        new("rewarded interstitial completed", _ => new RewardedInterstitialAdCompletedSignal("P")),
        new("rewarded offer", _ => new RewardedAdOfferSignal("P"), "ads_reward_offer(placement=P)"),
        new("rewarded eligible", _ => new RewardedAdEligibleSignal("P"), "ads_reward_eligible(placement=P)", "Rewarded_Eligible_P"),
        new("rewarded called", _ => new RewardedAdCalledSignal("P"), "ads_rewarded_called"),
        new("rewarded clicked", _ => new RewardedAdLoadClickedSignal("P")),
        new("rewarded displayed", _ => new RewardedAdDisplayedSignal("P"), "show_rewarded_ads(internet_available=True,placement=P)", "Rewarded_Displayed_P"),
        new("rewarded load failed", _ => new RewardedAdLoadFailedSignal("P", "no fill")),
        new("rewarded loaded", _ => new RewardedAdLoadedSignal("P"), "ads_rewarded_downloaded"),
        new("rewarded completed", _ => new RewardedAdCompletedSignal("P"), "rewarded_show_success(placement=P,result=success)"),
        new("rewarded skipped", _ => new RewardedSkippedSignal("P"), "rewarded_show_success(placement=P,result=skip)"),
        new("app-open opened", _ => new AppOpenFullScreenContentOpenedSignal(""), "aoa_show_success"),
        new("app-open failed", _ => new AppOpenFullScreenContentFailedSignal(""), "app_open_full_screen_content_failed"),
        new("app-open closed", _ => new AppOpenFullScreenContentClosedSignal(""), "app_open_full_screen_content_closed"),
        new("app-open loaded", _ => new AppOpenLoadedSignal(""), "app_open_loaded"),
        new("app-open load failed", _ => new AppOpenLoadFailedSignal(""), "app_open_load_failed"),
        new("app-open eligible", _ => new AppOpenEligibleSignal(""), "app_open_eligible"),
        new("app-open called", _ => new AppOpenCalledSignal(""), "app_open_called"),
        new("app-open clicked", _ => new AppOpenClickedSignal(""), "app_open_clicked"),
        new("banner revenue", _ => Revenue("Banner"), string.Format(Impression, "Banner"), "banner_show_success(ad_platform=AppLovin,placement=P)"),
        new("collapsible banner revenue", _ => Revenue("CollapsibleBanner"), string.Format(Impression, "CollapsibleBanner"), "banner_show_success(ad_platform=AppLovin,placement=P)"),
        new("medium rectangle revenue", _ => Revenue("MREC"), string.Format(Impression, "MREC"), "mrec_show_success(ad_platform=AppLovin,placement=P)"),
        new("interstitial revenue", _ => Revenue("Interstitial"), string.Format(Impression, "Interstitial")),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_signal_sends_the_events_of_the_bound_set(Row row)
    {
        using var h = new AnalyticsHarness();
        // Building the signal also runs the row's preparation, so this must come after the harness
        // exists and before the signal is fired.
        var signal = row.Signal(h);

        // The signal is typed as object here, so it is fired through FireObject instead of the
        // generic Fire.
        h.Bus.FireObject(signal);

        // Compares the full list in order, so an extra event, including one tracked while the
        // harness was starting, fails the row too.
        Assert.Equal(row.Sent, h.Sent);
    }

    [Fact]
    public void Ad_displays_write_the_last_placement_and_the_watched_ad_counts()
    {
        using var h = new AnalyticsHarness();
        // The counts are raised here by hand; the displayed signals below only cause them to be
        // written out, giving 2 interstitials and 1 rewarded ad.
        h.AdsController.UpdateWatchedInterstitialAds();
        h.AdsController.UpdateWatchedInterstitialAds();
        h.AdsController.UpdateWatchedRewardedAds();

        h.Bus.Fire(new InterstitialAdDisplayedSignal("Inter"));
        Assert.Equal((2, "Inter"), ((int)h.Analytics.Property("total_interstitial_ads")!, (string)h.Analytics.Property("last_placement")!));
        h.Bus.Fire(new RewardedAdDisplayedSignal("Reward"));
        // Both ad kinds share last_placement, so the rewarded display replaces "Inter" with
        // "Reward".
        Assert.Equal((1, "Reward"), ((int)h.Analytics.Property("total_rewarded_ads")!, (string)h.Analytics.Property("last_placement")!));
    }

    /// <summary>
    /// The sign of the amount only picks the property, and zero falls on the spending side. The
    /// number comes from the currency totals: 100 earned minus 70 held gives 30 spent, while an
    /// amount of 5 still writes the full 100 earned.
    /// </summary>
    [Theory]
    [InlineData(0, "total_spent", 30)]
    [InlineData(-10, "total_spent", 30)]
    [InlineData(5, "total_earned", 100)]
    public void A_currency_change_writes_the_spent_or_earned_total(int amount, string property, int expected)
    {
        using var h = new AnalyticsHarness();
        var coin = h.Game.Inventory.GetCurrencyData("Coin");
        // Both totals are set before the signal, because the handler works from them and not from
        // the amount.
        coin.TotalEarned = 100;
        coin.Value = 70;

        h.Bus.Fire(new OnUpdateCurrencySignal("Coin", amount, coin.Value));

        Assert.Equal(expected, h.Analytics.Property(property));
    }

    [Fact]
    public void Days_played_counts_from_the_stored_first_opening_once_the_user_data_has_loaded()
    {
        using var h = new AnalyticsHarness();
        // The save must be in the store under this key before LoadUserData runs, since the count
        // is taken from its FirstTimeOpenedDate.
        h.Game.Store.Store["LD-PanekitDailyRewardData"] =
            """{"RewardStatus":[],"LastRewardedDate":"0001-01-01T00:00:00","FirstTimeOpenedDate":"2025-03-03T23:30:00"}""";
        // Nothing is written before the load, so a count based on an unloaded date never reaches
        // the service.
        Assert.Null(h.Analytics.Property("days_played"));

        h.Game.LoadUserData();

        Assert.Equal(7, h.Analytics.Property("days_played"));
        // By the end of the load the analytics service has been started exactly once.
        Assert.Equal(1, h.Analytics.Starts);
    }

    [Fact]
    public void Level_signals_write_the_last_and_the_highest_level()
    {
        using var h = new AnalyticsHarness();
        // Passing level 4 is what sets level_max to 4. The lost level 5 below must not raise it.
        h.Game.Levels.GetLevelData(4).LevelStatus = LevelData.Status.Passed;

        h.Bus.Fire(new LevelStartedSignal(5));
        h.Bus.Fire(new LevelEndedSignal { Level = 5, IsWin = false, Time = 3 });

        // Expects 1 although both signals carry level 5, so the value does not come from the
        // signal.
        Assert.Equal(1, h.Analytics.Property("last_level"));
        Assert.Equal(4, h.Analytics.Property("level_max"));
    }

    /// <summary>
    /// Covers both sides of the only accepted count, one: no event set, and two.
    /// </summary>
    [Theory]
    [InlineData(0, PanekitAnalyticHandler.NoFactoryMessage)]
    [InlineData(2, PanekitAnalyticHandler.MoreThanOneFactoryMessage)]
    public void The_handler_refuses_to_start_unless_exactly_one_event_set_is_bound(int sets, string message)
    {
        using var game = new MetaGame();
        // A null factory is enough because only the number of sets matters. It also requires the
        // handler to check the count before using a factory, as a NullReferenceException would
        // fail the exact type check of Assert.Throws.
        var factory = (IAnalyticEventFactory)null!;
        var error = Assert.Throws<InvalidOperationException>(() => new PanekitAnalyticHandler(game.Bus, new RecordingAnalytics(),
            Enumerable.Repeat(factory, sets).ToList(), game.Levels, game.Inventory, game.DailyReward, new Panekit.Services.PanekitAdsController(new PanekitAdsData())));
        Assert.Equal(message, error.Message);
    }
}
