/*
 * Builds the Merrow records by overriding the base set's methods; occurrences not overridden here
 * keep the base behaviour. Most overrides only choose a record type and drop arguments it has no
 * field for. Two also read live state: the internet service for shown ads and the level data for
 * level starts. Because several event sets reuse the same class names, records are written with
 * the Merrow or Oskel alias.
 */
using Engine.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Events;
using Integrations.Core.AnalyticServices.Trackers;
using Panekit.Models;
using Panekit.Services;
using Panekit.Services.Internet;
using Merrow = Panekit.ThirdPartyServices.Analytics.Events.Merrow;
using Oskel = Panekit.ThirdPartyServices.Analytics.Events.Oskel;

namespace Panekit.ThirdPartyServices.Analytics;

/// <summary>
/// The Merrow publisher's event set: its own records for shown ads, rewarded results and level outcomes, the Oskel
/// records for the rewarded funnel and skipped levels, the common records for the rest.
/// </summary>
public class MerrowAnalyticEventFactory : BaseAnalyticEventFactory
{
    /// <summary>
    /// Read each time a shown-ad record is built, so the flag reflects the connection at that
    /// moment.
    /// </summary>
    private readonly IInternetService internetService;
    /// <summary>
    /// Supplies the stored status from which LevelStart decides whether the level is a restart.
    /// </summary>
    private readonly PanekitLevelDataController levelDataController;

    public MerrowAnalyticEventFactory(SignalBus signalBus, IAnalyticServices analyticServices, IInternetService internetService,
        PanekitLevelDataController levelDataController)
        : base(signalBus, analyticServices)
    {
        // A missing dependency fails here, at construction, rather than when the first ad or level
        // event is built.
        this.internetService = internetService ?? throw new ArgumentNullException(nameof(internetService));
        this.levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
    }

    /// <summary>
    /// The last two keys equal the class names of records built by InterstitialShow and
    /// RewardedVideoShowCompleted, so keep key and class name in step when renaming either.
    /// </summary>
    public override AnalyticsEventCustomizationConfig FireBaseAnalyticsEventCustomizationConfig { get; set; } = new()
    {
        CustomEventKeys = new Dictionary<string, string>
        {
            { "AppOpenFullScreenContentOpened", "aoa_show_success" },
            { "ShowInterstitialAds", "inter_show_success" },
            { "RewardedAdsSuccess", "rewarded_show_success" },
        },
    };

    // Read by no tracker here; kept so a build with that tracker sends the publisher's names.
    public override AnalyticsEventCustomizationConfig AppsFlyerAnalyticsEventCustomizationConfig { get; set; } = new()
    {
        IgnoreEvents = new HashSet<Type>
        {
            typeof(GameStarted),
            typeof(Oskel.AdInterClick),
            typeof(Oskel.AdInterFail),
            typeof(Oskel.AdsRewardFail),
            typeof(Oskel.AdsRewardOffer),
        },
        CustomEventKeys = new Dictionary<string, string>
        {
            { "BannerShown", "af_banner_shown" },
            { "LevelComplete", "af_level_achieved" },
            { "AdInterLoad", "af_inters_api_called" },
            { "AdInterShow", "af_inters_displayed" },
            { "AdInterDownloaded", "af_inters_ad_eligible" },
            { "AdsRewardClick", "af_rewarded_ad_eligible" },
            { "AdsRewardedDownloaded", "af_rewarded_api_called" },
            { "AdsRewardShow", "af_rewarded_displayed" },
            { "AdsRewardComplete", "af_rewarded_ad_completed" },
        },
    };

    /// <summary>
    /// The record has no level field, so the level is dropped and the connection state is sent in
    /// its place.
    /// </summary>
    public override IEvent InterstitialShow(int level, string place) => new Merrow.ShowInterstitialAds(internetService.IsInternetAvailable, place);

    public override IEvent InterstitialShowCompleted(int level, string place) => new Merrow.InterstitialAdsSuccess(place);

    public override IEvent RewardedVideoEligible(string place) => new Oskel.AdsRewardEligible(place);

    public override IEvent RewardedVideoOffer(string place) => new Oskel.AdsRewardOffer(place);

    /// <summary>
    /// The Oskel record takes no arguments, so the placement is lost here and in
    /// RewardedVideoCalled.
    /// </summary>
    public override IEvent RewardedVideoDownloaded(string place) => new Oskel.AdsRewardedDownloaded();

    public override IEvent RewardedVideoCalled(string place) => new Oskel.AdsRewardedCalled();

    public override IEvent RewardedVideoShow(int level, string place) => new Merrow.ShowRewardedAds(internetService.IsInternetAvailable, place);

    /// <summary>
    /// Both endings give the same record type: a placement "shop" yields ("shop", "success") when
    /// rewarded and ("shop", "skip") when not, so only the result separates them.
    /// </summary>
    public override IEvent RewardedVideoShowCompleted(int level, string place, bool isRewarded) =>
        new Merrow.RewardedAdsSuccess(place, isRewarded ? "success" : "skip");

    // Fetching the level's record creates it when missing.
    public override IEvent LevelStart(int level, int gold) =>
        new Merrow.LevelStart(level, levelDataController.GetLevelData(level).LevelStatus == LevelData.Status.Passed);

    public override IEvent LevelWin(int level, int timeSpent, int winCount) => new Merrow.LevelPassed(level, timeSpent);

    /// <summary>
    /// The lose count is dropped; LevelWin does the same with the win count.
    /// </summary>
    public override IEvent LevelLose(int level, int timeSpent, int loseCount) => new Merrow.LevelFailed(level, timeSpent);

    public override IEvent LevelSkipped(int level, int timeSpent) => new Oskel.LevelSkipped(level, timeSpent);
}
