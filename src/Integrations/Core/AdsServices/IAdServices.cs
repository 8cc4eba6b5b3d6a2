using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices;

/// <summary>
/// The main ad contract: banner, interstitial and rewarded ads. A place is a placement name; the empty text is the
/// default placement. The services here only load, show and report; the game's ad wrapper decides what to show.
/// </summary>
public interface IAdServices
{
    void ShowBannerAd(BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom, int width = 320, int height = 50);

    /// <summary>Hides the banner without destroying it.</summary>
    void HideBannedAd();

    void DestroyBannerAd();

    bool IsInterstitialAdReady(string place);

    void ShowInterstitialAd(string place);

    bool IsRewardedAdReady(string place);

    /// <summary>Shows a rewarded ad; <paramref name="onCompleted"/> runs when it ends with its reward, <paramref name="onFailed"/> when it ends without.</summary>
    void ShowRewardedAd(string place, Action? onCompleted, Action? onFailed);

    /// <summary>Whether the service has finished its start-up.</summary>
    bool IsAdsInitialized();
}
