using Integrations.Core.AdsServices.Settings;

namespace Integrations.Core.AdsServices;

/// <summary>The loading side of a network, which the preloading service keeps busy.</summary>
public interface IAdLoadService
{
    /// <summary>The network's settings; their custom interstitial and rewarded maps list the placements to preload.</summary>
    AdNetworkSettings AdNetworkSettings { get; }

    bool IsRewardedAdReady(string place = "");

    bool IsInterstitialAdReady(string place = "");

    void LoadRewardAds(string place = "");

    void LoadInterstitialAd(string place = "");
}
