namespace Integrations.Core.AdsServices.Dummy;

/// <summary>A backfill source that never has an interstitial.</summary>
public sealed class DummyIBackFillService : IBackFillAdsService
{
    public bool IsInterstitialAdReady(string place) => false;

    public void ShowInterstitialAd(string place)
    {
    }

    public void LoadInterstitialAd(string place)
    {
    }
}
