/*
 * Listens on the signal bus and turns signals into user properties and events on the analytics
 * service. Initialize starts the service and subscribes the handlers through On, which also
 * records how to undo each subscription; Dispose runs those undo actions. Most handlers go through
 * DoAnalyticWithFactories, let the event set build the record and hand it to Track, the one place
 * where events reach the service. Properties that belong to an event are written before it is
 * tracked. The constructor accepts exactly one event set, so loops over the list normally run
 * once.
 */
using Engine.Injection;
using Engine.Signals;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.AdRevenue;
using Integrations.Core.AnalyticServices.Events;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.UserData;
using Panekit.Services;
using Panekit.Signals;
using Panekit.Utils;

namespace Panekit.ThirdPartyServices.Analytics;

/// <summary>
/// Turns the meta-game, screen and ad signals into analytics events and user properties, always through the one
/// bound event set, and starts the analytics service. Nothing calls it: it only listens.
/// </summary>
public sealed class PanekitAnalyticHandler : IInitializable, IDisposable
{
    public const string MoreThanOneFactoryMessage =
        "Error: More than one analytic event factory found. Please remove one of them (Project Setting/Script Define Symbols).";

    public const string NoFactoryMessage =
        "Error: No analytic event factory found. Please add one of them (MERROW,DUNLIN,GARNOCK,OSKEL...) into (Project Setting/Script Define Symbols).";

    /// <summary>Levels up to this one also get a "play_level_N" event.</summary>
    public const int MaxPlayLevelEvent = 50;

    private readonly SignalBus signalBus;
    private readonly IAnalyticServices analyticServices;
    private readonly List<IAnalyticEventFactory> analyticEventFactories;
    private readonly PanekitLevelDataController levelDataController;
    private readonly PanekitInventoryDataController inventoryDataController;
    private readonly PanekitDailyRewardController dailyRewardController;
    private readonly PanekitAdsController adsController;
    private readonly IDeviceClock deviceClock;
    /// <summary>
    /// One undo action per subscription, filled by On and emptied by Dispose.
    /// </summary>
    private readonly List<Action> unsubscribers = new();

    /// <summary>
    /// Only stores its dependencies and checks the event sets; no signal is heard until Initialize
    /// runs. Without a clock argument it uses a DeviceClock.
    /// </summary>
    public PanekitAnalyticHandler(SignalBus signalBus, IAnalyticServices analyticServices, List<IAnalyticEventFactory> analyticEventFactories,
        PanekitLevelDataController levelDataController, PanekitInventoryDataController inventoryDataController,
        PanekitDailyRewardController dailyRewardController, PanekitAdsController adsController, IDeviceClock? deviceClock = null)
    {
        this.signalBus = signalBus;
        this.analyticServices = analyticServices;
        this.analyticEventFactories = analyticEventFactories;
        this.levelDataController = levelDataController;
        this.inventoryDataController = inventoryDataController;
        this.dailyRewardController = dailyRewardController;
        this.adsController = adsController;
        this.deviceClock = deviceClock ?? new DeviceClock();
        // A count other than one stops construction: two sets would report each occurrence twice,
        // and none would report almost nothing, without any error.
        switch (analyticEventFactories.Count)
        {
            case > 1: throw new InvalidOperationException(MoreThanOneFactoryMessage);
            case 0: throw new InvalidOperationException(NoFactoryMessage);
        }
    }

    public void Initialize()
    {
        // Started before the subscriptions, so events raised by these handlers reach a service
        // that has already been told to start.
        analyticServices.Start();
        On<TutorialCompletionSignal>(s => DoAnalyticWithFactories(f => Track(f.TutorialCompletion(s.Success, s.TutorialId))));
        On<LevelStartedSignal>(OnLevelStarted);
        On<LevelEndedSignal>(OnLevelEnded);
        On<LevelSkippedSignal>(s => DoAnalyticWithFactories(f => Track(f.LevelSkipped(s.Level, s.Time))));
        On<OnUpdateCurrencySignal>(OnUpdateCurrency);
        On<ScreenShowSignal>(OnScreenShow);
        // Sends two events: the set's own record and a custom event with the placement in its
        // name, so placement "shop" gives "Interstitial_Eligible_shop".
        On<InterstitialAdEligibleSignal>(s => DoAnalyticWithFactories(f =>
        {
            Track(f.InterstitialEligible(s.Placement));
            Track(Named("Interstitial_Eligible_" + s.Placement));
        }));
        On<InterstitialAdCalledSignal>(s => DoAnalyticWithFactories(f => Track(f.InterstitialCalled(s.Placement))));
        On<InterstitialAdClickedSignal>(s => DoAnalyticWithFactories(f => Track(f.InterstitialClick(s.Placement))));
        On<InterstitialAdDownloadedSignal>(s => DoAnalyticWithFactories(f => Track(f.InterstitialDownloaded(s.Placement))));
        On<InterstitialAdLoadFailedSignal>(s => DoAnalyticWithFactories(f => Track(f.InterstitialDownloadFailed(s.Placement))));
        On<InterstitialAdDisplayedSignal>(s => DoAnalyticWithFactories(f =>
        {
            // Both properties are written before the two Track calls, so they already hold the new
            // values when the events go out.
            SetProperty(f.LastAdsPlacementProperty, s.Placement);
            SetProperty(f.TotalInterstitialAdsProperty, adsController.WatchInterstitialAds);
            // The signal's placement is paired with the level read from the level data at this
            // moment.
            Track(f.InterstitialShow(CurrentLevel, s.Placement));
            Track(Named("Interstitial_Displayed_" + s.Placement));
        }));
        // The level is passed as 0 rather than the current one; the Merrow set ignores it.
        On<InterstitialAdClosedSignal>(s => DoAnalyticWithFactories(f => Track(f.InterstitialShowCompleted(0, s.Placement))));
        // Rewarded interstitials update the same total property as rewarded videos, not the
        // interstitial one.
        On<RewardedInterstitialAdCompletedSignal>(s => DoAnalyticWithFactories(f =>
        {
            SetProperty(f.LastAdsPlacementProperty, s.Placement);
            SetProperty(f.TotalRewardedAdsProperty, adsController.WatchRewardedAds);
            Track(f.RewardedInterstitialAdDisplayed(CurrentLevel, s.Placement));
        }));
        On<RewardedAdOfferSignal>(s => DoAnalyticWithFactories(f => Track(f.RewardedVideoOffer(s.Placement))));
        On<RewardedAdEligibleSignal>(s => DoAnalyticWithFactories(f =>
        {
            Track(f.RewardedVideoEligible(s.Placement));
            Track(Named("Rewarded_Eligible_" + s.Placement));
        }));
        On<RewardedAdCalledSignal>(s => DoAnalyticWithFactories(f => Track(f.RewardedVideoCalled(s.Placement))));
        On<RewardedAdLoadClickedSignal>(s => DoAnalyticWithFactories(f => Track(f.RewardedVideoClick(s.Placement))));
        On<RewardedAdDisplayedSignal>(s => DoAnalyticWithFactories(f =>
        {
            SetProperty(f.LastAdsPlacementProperty, s.Placement);
            SetProperty(f.TotalRewardedAdsProperty, adsController.WatchRewardedAds);
            Track(f.RewardedVideoShow(CurrentLevel, s.Placement));
            Track(Named("Rewarded_Displayed_" + s.Placement));
        }));
        On<RewardedAdLoadFailedSignal>(s => DoAnalyticWithFactories(f => Track(f.RewardedVideoShowFail(s.Placement, s.Message))));
        On<RewardedAdLoadedSignal>(s => DoAnalyticWithFactories(f => Track(f.RewardedVideoDownloaded(s.Placement))));
        // Completed and skipped videos share one factory method, and the last argument tells them
        // apart.
        On<RewardedAdCompletedSignal>(s => DoAnalyticWithFactories(f => Track(f.RewardedVideoShowCompleted(0, s.Placement, true))));
        On<RewardedSkippedSignal>(s => DoAnalyticWithFactories(f => Track(f.RewardedVideoShowCompleted(0, s.Placement, false))));
        On<AppOpenFullScreenContentOpenedSignal>(_ => DoAnalyticWithFactories(f => Track(f.AppOpenFullScreenContentOpened())));
        On<AppOpenFullScreenContentFailedSignal>(_ => DoAnalyticWithFactories(f => Track(f.AppOpenFullScreenContentFailed())));
        On<AppOpenFullScreenContentClosedSignal>(_ => DoAnalyticWithFactories(f => Track(f.AppOpenFullScreenContentClosed())));
        On<AppOpenLoadedSignal>(_ => DoAnalyticWithFactories(f => Track(f.AppOpenLoaded())));
        On<AppOpenLoadFailedSignal>(_ => DoAnalyticWithFactories(f => Track(f.AppOpenLoadFailed())));
        On<AppOpenEligibleSignal>(_ => DoAnalyticWithFactories(f => Track(f.AppOpenEligible())));
        On<AppOpenCalledSignal>(_ => DoAnalyticWithFactories(f => Track(f.AppOpenCalled())));
        On<AppOpenClickedSignal>(_ => DoAnalyticWithFactories(f => Track(f.AppOpenClicked())));
        On<AdRevenueSignal>(OnAdRevenue);
        // The first-open date is the stored one only once the user data has loaded; read at start-up it is always today.
        On<UserDataLoadedSignal>(_ => DoAnalyticWithFactories(f => SetProperty(f.DaysPlayedProperty, DaysPlayed())));
    }

    /// <summary>
    /// Stops listening but leaves the analytics service running. Clearing the list makes a second
    /// call do nothing.
    /// </summary>
    public void Dispose()
    {
        foreach (var unsubscribe in unsubscribers) unsubscribe();
        unsubscribers.Clear();
    }

    /// <summary>Hands the event to the analytics service after every set refreshed its properties; an unnamed
    /// custom event (what a set builds where it sends nothing) is dropped.</summary>
    public void Track(IEvent trackEvent)
    {
        // Runs before the name check below, so even a dropped event refreshes the properties.
        foreach (var factory in analyticEventFactories) factory.ForceUpdateAllProperties();
        // Only CustomEvent is tested for a name; other record types pass straight to the service.
        if (trackEvent is CustomEvent { EventName: null or "" }) return;
        analyticServices.Track(trackEvent);
    }

    /// <summary>
    /// Runs the action once per event set, so anything tracked inside it is sent once per set.
    /// </summary>
    public void DoAnalyticWithFactories(Action<IAnalyticEventFactory> action)
    {
        foreach (var factory in analyticEventFactories) action(factory);
    }

    /// <summary>
    /// Read afresh on each use, and it may differ from the level a signal carries.
    /// </summary>
    private int CurrentLevel => levelDataController.GetCurrentLevelData().Level;

    /// <summary>
    /// Subscribes the handler and stores its removal. The closure keeps the same delegate instance,
    /// so the one removed is the one that was added.
    /// </summary>
    private void On<TSignal>(Action<TSignal> handler)
    {
        signalBus.Subscribe(handler);
        unsubscribers.Add(() => signalBus.TryUnsubscribe(handler));
    }

    /// <summary>
    /// Overwrites any earlier value under that name; the entry then stays until it is written
    /// again.
    /// </summary>
    private void SetProperty(string name, object value) => analyticServices.UserProperties[name] = value;

    private static CustomEvent Named(string name) => new() { EventName = name };

    private void OnLevelStarted(LevelStartedSignal signal) => DoAnalyticWithFactories(f =>
    {
        // Uses the current level from the level data, while the event below uses the level in the
        // signal.
        SetProperty(f.LastLevelProperty, CurrentLevel);
        Track(f.LevelStart(signal.Level, inventoryDataController.GetCurrencyValue(PanekitInventoryDataController.DefaultSoftCurrencyID)));
        // The limit is inclusive: level 50 also sends "play_level_50", and level 51 sends only the
        // set's own record.
        if (signal.Level <= MaxPlayLevelEvent) Track(Named(string.Format("play_level_{0}", signal.Level)));
    });

    private void OnLevelEnded(LevelEndedSignal signal) => DoAnalyticWithFactories(f =>
    {
        // Supplies the win and lose counts, which the signal does not carry.
        var record = levelDataController.GetLevelData(signal.Level);
        SetProperty(f.LevelMaxProperty, levelDataController.MaxLevel);
        Track(signal.IsWin ? f.LevelWin(signal.Level, signal.Time, record.WinCount) : f.LevelLose(signal.Level, signal.Time, record.LoseCount));
        // Sent in addition to the win event. The test needs a WinCount that already includes this
        // win: the first win reads 1, and a replayed win reads 2 or more and is skipped.
        if (signal.IsWin && record.WinCount == 1) Track(f.FirstWin(signal.Level, signal.Time));
    });

    /// <summary>
    /// The signal's amount only selects the branch; the value written comes from the stored
    /// currency data.
    /// </summary>
    private void OnUpdateCurrency(OnUpdateCurrencySignal signal) => DoAnalyticWithFactories(f =>
    {
        var currency = inventoryDataController.GetCurrencyData(signal.Id);
        // Spending is derived, not stored: 500 earned in total with 120 left gives 380 spent. An
        // amount of zero also takes this branch.
        if (signal.Amount <= 0) SetProperty(f.TotalVirtualCurrencySpentProperty, currency.TotalEarned - currency.Value);
        else SetProperty(f.TotalVirtualCurrencyEarnedProperty, currency.TotalEarned);
    });

    // Once, whatever the number of sets.
    private void OnScreenShow(ScreenShowSignal signal) =>
        Track(Named("Enter" + signal.ScreenPresenter.GetType().Name.Replace("Screen", "").Replace("Popup", "").Replace("Presenter", "")));

    /// <summary>
    /// The event does not depend on the set, so the factory argument is ignored.
    /// </summary>
    private void OnAdRevenue(AdRevenueSignal signal) => DoAnalyticWithFactories(_ =>
    {
        var revenue = signal.AdsRevenueEvent;
        // Matching is exact and case-sensitive. Both banner formats share one event name, and
        // other formats give null.
        var name = revenue.AdFormat switch
        {
            "Banner" or "CollapsibleBanner" => "banner_show_success",
            "MREC" => "mrec_show_success",
            _ => null,
        };
        // Leaves before Track, so revenue from other formats sends no event here and refreshes no
        // properties.
        if (name is null) return;
        Track(new CustomEvent
        {
            EventName = name,
            EventProperties = new Dictionary<string, object?> { ["ad_platform"] = revenue.AdNetwork, ["placement"] = revenue.Placement },
        });
    });

    /// <summary>
    /// Counts calendar days, not 24-hour spans, because both times are cut to their date: a first
    /// open at 23:50 read at 00:10 the next day gives 1, and any time on the first day gives 0.
    /// </summary>
    private int DaysPlayed() => (deviceClock.Now.Date - dailyRewardController.GetFirstTimeOpenedDate.Date).Days;
}
