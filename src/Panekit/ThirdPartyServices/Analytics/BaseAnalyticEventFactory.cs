/*
 * Maps game and ad happenings to analytics event records. The builders only create and return a
 * record; sending it is up to the caller. Revenue takes the other path: the constructor subscribes
 * to the revenue signal, and the handler builds the event and hands it to the analytics service
 * itself. Nearly all members are virtual, so a derived set changes a single event or property name
 * by overriding it and inherits the rest.
 */
using Engine.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.AdRevenue;
using Integrations.Core.AnalyticServices.Events;
using Integrations.Core.AnalyticServices.Trackers;
using Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

namespace Panekit.ThirdPartyServices.Analytics;

/// <summary>
/// The common event set that a publisher's set derives from: every builder returns a new record of
/// <c>CommonEvents</c>, an unnamed <see cref="CustomEvent"/> where the set sends nothing. Every paid impression is
/// reported on its own as <see cref="EvenName"/>.
/// </summary>
public abstract class BaseAnalyticEventFactory : IAnalyticEventFactory
{
    protected readonly IAnalyticServices analyticServices;

    protected BaseAnalyticEventFactory(SignalBus signalBus, IAnalyticServices analyticServices)
    {
        // Both arguments are checked before the subscription, so a failed construction leaves no
        // handler on the bus.
        ArgumentNullException.ThrowIfNull(signalBus);
        this.analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
        // The handler is virtual, so an override in a derived set is what gets subscribed. This
        // runs before the derived constructor's body, so an override must not count on fields set
        // there if a signal can arrive that early.
        signalBus.Subscribe<AdRevenueSignal>(OnAdsRevenue);
    }

    /// <summary>
    /// This and the next property start with separate instances, so changing one configuration
    /// leaves the other untouched.
    /// </summary>
    public virtual AnalyticsEventCustomizationConfig AppsFlyerAnalyticsEventCustomizationConfig { get; set; } = new();

    public virtual AnalyticsEventCustomizationConfig FireBaseAnalyticsEventCustomizationConfig { get; set; } = new();

    /// <summary>The name of the revenue event.</summary>
    public virtual string EvenName => "ad_impression";

    /// <summary>
    /// This and the following names are read through virtual properties, so a derived set can
    /// rename a property without touching the code that asks for it.
    /// </summary>
    public virtual string LevelMaxProperty => "level_max";

    public virtual string LastLevelProperty => "last_level";

    public virtual string LastAdsPlacementProperty => "last_placement";

    public virtual string TotalInterstitialAdsProperty => "total_interstitial_ads";

    public virtual string TotalRewardedAdsProperty => "total_rewarded_ads";

    public virtual string TotalVirtualCurrencySpentProperty => "total_spent";

    public virtual string TotalVirtualCurrencyEarnedProperty => "total_earned";

    public virtual string DaysPlayedProperty => "days_played";

    public virtual IEvent InterstitialEligible(string place) => new InterstitialAdEligible(place);

    /// <summary>
    /// The record takes the placement first and the level second, the reverse of this method's
    /// parameters.
    /// </summary>
    public virtual IEvent InterstitialShow(int level, string place) => new InterstitialAdDisplayed(place, level);

    /// <summary>
    /// The level is accepted for the interface but dropped; only the placement reaches the record.
    /// </summary>
    public virtual IEvent InterstitialShowCompleted(int level, string place) => new InterstitialAdClosed(place);

    // The message is not part of the record.
    public virtual IEvent InterstitialShowFail(string place, string msg) => new InterstitialAdDisplayedFailed(place);

    public virtual IEvent InterstitialClick(string place) => new InterstitialAdClicked(place);

    public virtual IEvent InterstitialDownloaded(string place) => new InterstitialAdDownloaded(place);

    public virtual IEvent InterstitialDownloadFailed(string place) => new InterstitialAdLoadFailed(place);

    public virtual IEvent InterstitialCalled(string place) => new InterstitialAdCalled(place);

    /// <summary>
    /// Both arguments are dropped, and the event has no name set. A derived set that wants this
    /// event must override the method.
    /// </summary>
    public virtual IEvent RewardedInterstitialAdDisplayed(int level, string place) => new CustomEvent();

    public virtual IEvent RewardedVideoEligible(string place) => new RewardedAdEligible(place);

    public virtual IEvent RewardedVideoOffer(string place) => new RewardedAdOffer(place);

    public virtual IEvent RewardedVideoDownloaded(string place) => new RewardedAdLoaded(place);

    public virtual IEvent RewardedVideoCalled(string place) => new RewardedAdCalled(place);

    /// <summary>
    /// As with the interstitial, placement and level swap places on the way into the record.
    /// </summary>
    public virtual IEvent RewardedVideoShow(int level, string place) => new RewardedAdDisplayed(place, level);

    /// <summary>
    /// The flag picks the record type and is not stored in it: true for placement "shop" gives
    /// RewardedAdCompleted("shop"), false gives RewardedSkipped("shop"). The level is dropped in
    /// both cases.
    /// </summary>
    public virtual IEvent RewardedVideoShowCompleted(int level, string place, bool isRewarded) =>
        isRewarded ? new RewardedAdCompleted(place) : new RewardedSkipped(place);

    public virtual IEvent RewardedVideoClick(string place) => new CustomEvent();

    /// <summary>
    /// Failures to show a rewarded ad yield the unnamed event, so the placement and message are
    /// lost here, whereas a failed interstitial keeps its placement.
    /// </summary>
    public virtual IEvent RewardedVideoShowFail(string place, string msg) => new CustomEvent();

    /// <summary>
    /// Several builders share their name with the record they create; after "new" the compiler
    /// looks up a type, so this makes the record and does not call the method again.
    /// </summary>
    public virtual IEvent AppOpenCalled() => new AppOpenCalled();

    public virtual IEvent AppOpenEligible() => new AppOpenEligible();

    public virtual IEvent AppOpenLoadFailed() => new AppOpenLoadFailed();

    public virtual IEvent AppOpenLoaded() => new AppOpenLoaded();

    public virtual IEvent AppOpenFullScreenContentClosed() => new AppOpenFullScreenContentClosed();

    public virtual IEvent AppOpenFullScreenContentFailed() => new AppOpenFullScreenContentFailed();

    public virtual IEvent AppOpenFullScreenContentOpened() => new AppOpenFullScreenContentOpened();

    public virtual IEvent AppOpenClicked() => new AppOpenClicked();

    public virtual IEvent LevelStart(int level, int gold) => new LevelStart(level, gold);

    // The counts are not part of the records.
    public virtual IEvent LevelWin(int level, int timeSpent, int winCount) => new LevelWin(level, timeSpent);

    public virtual IEvent LevelLose(int level, int timeSpent, int loseCount) => new LevelLose(level, timeSpent);

    public virtual IEvent FirstWin(int level, int timeSpent) => new FirstWin(level, timeSpent);

    public virtual IEvent LevelSkipped(int level, int timeSpent) => new LevelSkipped(level, timeSpent);

    public virtual IEvent EarnVirtualCurrency(string virtualCurrencyName, long value, string source) =>
        new EarnVirtualCurrency(virtualCurrencyName, value, source);

    public virtual IEvent SpendVirtualCurrency(string virtualCurrencyName, long value, string itemName) =>
        new SpendVirtualCurrency(virtualCurrencyName, value, itemName);

    /// <summary>
    /// Success and failure give the same record type, with the outcome carried inside it.
    /// </summary>
    public virtual IEvent TutorialCompletion(bool success, string tutorialId) => new TutorialCompletion(success, tutorialId);

    public virtual IEvent BuildingUnlock(bool success) => new BuildingUnlock(success);

    /// <summary>
    /// Does nothing here; a derived set that keeps properties in step overrides it.
    /// </summary>
    public virtual void ForceUpdateAllProperties()
    {
    }

    /// <summary>Tracked at once, beside the trackers' own revenue reports, whatever the ad format.</summary>
    protected virtual void OnAdsRevenue(AdRevenueSignal signal)
    {
        // Each signal leads to one Track call, with no filtering or merging, so a signal fired
        // twice is counted twice.
        var revenue = signal.AdsRevenueEvent;
        // The name comes from the virtual EvenName, so an override there renames the event while
        // its keys stay the same. Revenue is passed on unconverted next to its currency: 0.02 in
        // "EUR" is sent as value 0.02 and currency "EUR". The dictionary is new for each signal,
        // so events share no state.
        analyticServices.Track(new CustomEvent
        {
            EventName = EvenName,
            EventProperties = new Dictionary<string, object?>
            {
                ["ad_platform"] = revenue.AdsRevenueSourceId,
                ["ad_source"] = revenue.AdNetwork,
                ["ad_unit_name"] = revenue.AdUnit,
                ["ad_format"] = revenue.AdFormat,
                ["placement"] = revenue.Placement,
                ["currency"] = revenue.Currency,
                ["value"] = revenue.Revenue,
            },
        });
    }
}
