namespace Integrations.Core.AdsServices;

/// <summary>The second interstitial source, asked when the main service has none ready.</summary>
public interface IBackFillAdsService
{
    bool IsInterstitialAdReady(string place);

    void ShowInterstitialAd(string place);

    void LoadInterstitialAd(string place);
}
