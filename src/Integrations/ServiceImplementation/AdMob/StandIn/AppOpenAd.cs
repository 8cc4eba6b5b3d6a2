using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;

namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>An offline app-open ad: shown once, and no longer showable once older than the settings' expiry.</summary>
public sealed class AppOpenAd : FullScreenContentAd
{
    private AppOpenAd(string adUnitId, AdFill fill) : base(adUnitId, AdFormatKind.AppOpen, fill)
    {
    }

    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> adLoadCallback) =>
        LoadCore(adUnitId, AdFormatKind.AppOpen, fill => new AppOpenAd(adUnitId, fill), adLoadCallback).Forget();

    public override bool CanShowAd() => base.CanShowAd() && AdMobStandIn.Now - LoadedAt < TimeSpan.FromHours(AdsStandInSettings.Current.AppOpenExpiryHours);

    public void Show() => ShowCore(null);
}
