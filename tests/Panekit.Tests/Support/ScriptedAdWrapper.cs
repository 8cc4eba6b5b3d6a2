using Engine.Loop;
using Engine.Signals;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Settings;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;
using Panekit.Services;
using Panekit.Services.Feedback.Toast;
using Panekit.ThirdPartyServices.Ads;

namespace Panekit.Tests.Support;

/// <summary>The ad wrapper with rewarded ads as the test says: ready or not, and watched to the end at once.</summary>
public sealed class ScriptedAdWrapper(ILogService logService, AdServicesConfig adServicesConfig, SignalBus signalBus, IAdServices adServices,
    List<IMRECAdService> mrecAdServices, PanekitAdsController adsController, PanekitGameSessionDataController gameSessionDataController,
    List<IAOAAdService> aoaAdServices, IBackFillAdsService backFillAdsService, ToastController toastController,
    PanekitLevelDataController levelDataController, ThirdPartiesConfig thirdPartiesConfig, IScreenManager screenManager,
    ICollapsibleBannerAd collapsibleBannerAd, IGameClock? clock = null)
    : PanekitAdServiceWrapper(logService, adServicesConfig, signalBus, adServices, mrecAdServices, adsController, gameSessionDataController,
        aoaAdServices, backFillAdsService, toastController, levelDataController, thirdPartiesConfig, screenManager, collapsibleBannerAd, clock)
{
    public bool RewardedReady { get; set; } = true;

    /// <summary>Placements asked for readiness, in order.</summary>
    public List<string> Asked { get; } = new();

    /// <summary>Placements a rewarded ad was shown at, in order.</summary>
    public List<string> Shown { get; } = new();

    /// <summary>"show 320x50" and "hide" for each banner request.</summary>
    public List<string> Banners { get; } = new();

    public override bool IsRewardedAdReady(string place)
    {
        Asked.Add(place);
        return RewardedReady;
    }

    public override void ShowRewardedAd(string place, Action? onComplete, Action? onFail = null)
    {
        Shown.Add(place);
        onComplete?.Invoke();
    }

    public override void ShowBannerAd(int width = DefaultBannerWidth, int height = DefaultBannerHeight) => Banners.Add($"show {width}x{height}");

    public override void HideBannerAd() => Banners.Add("hide");
}
