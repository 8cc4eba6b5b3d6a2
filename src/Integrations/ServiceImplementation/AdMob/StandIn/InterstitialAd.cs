using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;

namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>An offline interstitial, loaded with a request and shown once.</summary>
public sealed class InterstitialAd : FullScreenContentAd
{
    private InterstitialAd(string adUnitId, AdFill fill) : base(adUnitId, AdFormatKind.Interstitial, fill)
    {
    }

    /// <summary>Loads an ad; <paramref name="adLoadCallback"/> gets it, or the error, after the load latency.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> adLoadCallback) =>
        LoadCore(adUnitId, AdFormatKind.Interstitial, fill => new InterstitialAd(adUnitId, fill), adLoadCallback).Forget();

    public void Show() => ShowCore(null);
}
