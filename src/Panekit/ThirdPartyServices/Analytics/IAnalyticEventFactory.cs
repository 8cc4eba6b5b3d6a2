/*
 * Defines what the analytics handler needs from an event set: methods that turn an occurrence into
 * a record, and properties that name the user properties the handler writes. The handler passes
 * each returned record to its Track method. A set that sends nothing for an occurrence returns a
 * CustomEvent without a name, which Track drops.
 */
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Trackers;

namespace Panekit.ThirdPartyServices.Analytics;

/// <summary>
/// One publisher's analytics event set: the record built for each game or ad occurrence, the names of the user
/// properties, and the naming rules handed to the trackers. The analytics handler never builds a record itself.
/// </summary>
public interface IAnalyticEventFactory
{
    IEvent InterstitialEligible(string place);

    IEvent InterstitialShow(int level, string place);

    /// <summary>
    /// The handler passes 0 as the level here, so a set cannot use it as the real level.
    /// </summary>
    IEvent InterstitialShowCompleted(int level, string place);

    IEvent InterstitialShowFail(string place, string msg);

    IEvent InterstitialClick(string place);

    IEvent InterstitialDownloaded(string place);

    IEvent InterstitialDownloadFailed(string place);

    IEvent InterstitialCalled(string place);

    IEvent RewardedInterstitialAdDisplayed(int level, string place);

    IEvent RewardedVideoEligible(string place);

    IEvent RewardedVideoOffer(string place);

    IEvent RewardedVideoDownloaded(string place);

    IEvent RewardedVideoCalled(string place);

    IEvent RewardedVideoShow(int level, string place);

    /// <summary>
    /// Serves both endings of a rewarded video: isRewarded is true for a completed one and false
    /// for a skipped one. The level arrives as 0.
    /// </summary>
    IEvent RewardedVideoShowCompleted(int level, string place, bool isRewarded);

    IEvent RewardedVideoClick(string place);

    IEvent RewardedVideoShowFail(string place, string msg);

    IEvent AppOpenCalled();

    IEvent AppOpenEligible();

    IEvent AppOpenLoadFailed();

    IEvent AppOpenLoaded();

    IEvent AppOpenFullScreenContentClosed();

    IEvent AppOpenFullScreenContentFailed();

    IEvent AppOpenFullScreenContentOpened();

    IEvent AppOpenClicked();

    /// <summary>
    /// The handler reads loseCount from the level's stored record, while level and timeSpent come
    /// from the signal.
    /// </summary>
    IEvent LevelLose(int level, int timeSpent, int loseCount);

    /// <summary>
    /// The gold is the default soft currency's balance, read when the level-start signal is
    /// handled.
    /// </summary>
    IEvent LevelStart(int level, int gold);

    IEvent LevelWin(int level, int timeSpent, int winCount);

    IEvent FirstWin(int level, int timeSpent);

    IEvent LevelSkipped(int level, int timeSpent);

    IEvent EarnVirtualCurrency(string virtualCurrencyName, long value, string source);

    IEvent SpendVirtualCurrency(string virtualCurrencyName, long value, string itemName);

    IEvent TutorialCompletion(bool success, string tutorialId);

    IEvent BuildingUnlock(bool success);

    /// <summary>Runs before every event the handler tracks.</summary>
    void ForceUpdateAllProperties();

    /// <summary>
    /// Key under which the handler stores the highest level when a level ends, whether won or lost.
    /// </summary>
    string LevelMaxProperty { get; }

    string LastLevelProperty { get; }

    string LastAdsPlacementProperty { get; }

    string TotalInterstitialAdsProperty { get; }

    string TotalRewardedAdsProperty { get; }

    string TotalVirtualCurrencySpentProperty { get; }

    string TotalVirtualCurrencyEarnedProperty { get; }

    string DaysPlayedProperty { get; }

    AnalyticsEventCustomizationConfig AppsFlyerAnalyticsEventCustomizationConfig { get; set; }

    AnalyticsEventCustomizationConfig FireBaseAnalyticsEventCustomizationConfig { get; set; }
}
