/*
 * Keeps no counts of its own: reads and increments go straight to the injected data object, so
 * every holder of that object sees a change at once.
 */
using Panekit.Models;

namespace Panekit.Services;

/// <summary>The counts of watched interstitial and rewarded ads, fed by the ad wrapper.</summary>
public sealed class PanekitAdsController : IPanekitControllerData
{
    private readonly PanekitAdsData _panekitAdsData;

    public PanekitAdsController(PanekitAdsData panekitAdsData) => _panekitAdsData = panekitAdsData ?? throw new ArgumentNullException(nameof(panekitAdsData));

    public int WatchInterstitialAds => _panekitAdsData.WatchedInterstitialAds;

    public int WatchRewardedAds => _panekitAdsData.WatchedRewardedAds;

    /// <summary>
    /// Summed on each read, so 3 interstitial and 2 rewarded give 5 with no stored total to update.
    /// </summary>
    public int WatchedAdsCount => WatchInterstitialAds + WatchRewardedAds;

    public void UpdateWatchedInterstitialAds() => _panekitAdsData.WatchedInterstitialAds++;

    public void UpdateWatchedRewardedAds() => _panekitAdsData.WatchedRewardedAds++;
}
