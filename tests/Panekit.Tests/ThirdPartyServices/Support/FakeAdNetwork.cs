/*
 * Puts several ad contracts behind one object, so a test reads a single ordered history whichever
 * contract the call came through. Readiness queries return the settable flags and leave nothing in
 * Calls. The show calls never consult those flags, so a show made while an ad is "not ready" is
 * still recorded. A rewarded show also parks its callbacks in PendingRewarded, and the test
 * invokes one of them to end the ad.
 */
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Models;

namespace Panekit.Tests.ThirdPartyServices.Support;

/// <summary>
/// Every ad network contract at once, answering "ready" as the test sets it and keeping each call as a line
/// ("ShowInterstitialAd P", "ShowBannerAd Bottom", ...). A rewarded show waits until the test ends it.
/// </summary>
public sealed class FakeAdNetwork : IAdServices, IBackFillAdsService, ICollapsibleBannerAd, IMRECAdService, IAOAAdService
{
    public bool Initialized { get; set; } = true;

    public bool InterstitialReady { get; set; } = true;

    public bool RewardedReady { get; set; } = true;

    /// <summary>Readiness per placement; none leaves it to <see cref="RewardedReady"/>.</summary>
    public Func<string, bool>? RewardedReadyAt { get; set; }

    public bool MrecReady { get; set; } = true;

    public bool AoaReady { get; set; }

    public List<string> Calls { get; } = new();

    /// <summary>
    /// Holds the callbacks of the latest rewarded show only: both are null before the first, a
    /// second show overwrites the pair, and invoking one does not clear it.
    /// </summary>
    public (Action? Completed, Action? Failed) PendingRewarded { get; private set; }

    /// <summary>
    /// Compares whole lines, argument included: after ShowInterstitialAd("P"), "ShowInterstitialAd
    /// P" counts 1 and "ShowInterstitialAd" counts 0.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void ShowBannerAd(BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom, int width = 320, int height = 50) =>
        Calls.Add("ShowBannerAd " + bannerAdsPosition);

    public void HideBannedAd() => Calls.Add("HideBannedAd");

    public void DestroyBannerAd() => Calls.Add("DestroyBannerAd");

    public bool IsInterstitialAdReady(string place) => InterstitialReady;

    public void ShowInterstitialAd(string place) => Calls.Add("ShowInterstitialAd " + place);

    public void LoadInterstitialAd(string place) => Calls.Add("LoadInterstitialAd " + place);

    /// <summary>
    /// A false from the delegate stands; the fallback applies only when no delegate is set, because
    /// the conditional call then yields null.
    /// </summary>
    public bool IsRewardedAdReady(string place) => RewardedReadyAt?.Invoke(place) ?? RewardedReady;

    public void ShowRewardedAd(string place, Action? onCompleted, Action? onFailed)
    {
        Calls.Add("ShowRewardedAd " + place);
        PendingRewarded = (onCompleted, onFailed);
    }

    public bool IsAdsInitialized() => Initialized;

    /// <summary>
    /// The position is not part of the line, only whether a new id was asked for.
    /// </summary>
    public void ShowCollapsibleBannerAd(bool useNewGuid, BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom) =>
        Calls.Add("ShowCollapsibleBannerAd " + (useNewGuid ? "new" : "same"));

    public void HideCollapsibleBannerAd() => Calls.Add("HideCollapsibleBannerAd");

    public void DestroyCollapsibleBannerAd() => Calls.Add("DestroyCollapsibleBannerAd");

    public void ShowMREC(AdViewPosition adViewPosition) => Calls.Add("ShowMREC " + adViewPosition);

    public void HideMREC(AdViewPosition adViewPosition) => Calls.Add("HideMREC " + adViewPosition);

    /// <summary>
    /// Leaves no line in Calls, so a test cannot assert on it; the same goes for starting the
    /// refresh and for loading.
    /// </summary>
    public void StopMRECAutoRefresh(AdViewPosition adViewPosition)
    {
    }

    public void StartMRECAutoRefresh(AdViewPosition adViewPosition)
    {
    }

    public void LoadMREC(AdViewPosition adViewPosition)
    {
    }

    public bool IsMRECReady(AdViewPosition adViewPosition) => MrecReady;

    public void HideAllMREC() => Calls.Add("HideAllMREC");

    public bool IsAOAReady() => AoaReady;

    public void ShowAOAAds() => Calls.Add("ShowAOAAds");
}
