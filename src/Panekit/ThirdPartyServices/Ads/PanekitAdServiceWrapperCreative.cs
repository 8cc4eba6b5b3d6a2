/*
 * Replaces the virtual ad requests of the base wrapper with immediate answers that ask no network,
 * so callers run the same code in a build without ads. The overrides leave the base's state alone
 * and fire no signals. Initialize and Tick stay inherited, so the base's signal handlers still
 * run, and any ShowBannerAd call they make lands in the empty override.
 */
using Engine.Loop;
using Engine.Signals;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Settings;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;
using Panekit.Services;
using Panekit.Services.Feedback.Toast;

namespace Panekit.ThirdPartyServices.Ads;

/// <summary>
/// The wrapper for a build without ads: banners, medium rectangles and interstitials never show, an interstitial
/// request answers its callback with true, a rewarded request grants at once. App-open ads still show, as the
/// inherited start-up and tick do.
/// </summary>
public class PanekitAdServiceWrapperCreative : PanekitAdServiceWrapper
{
    public PanekitAdServiceWrapperCreative(ILogService logService, AdServicesConfig adServicesConfig, SignalBus signalBus, IAdServices adServices,
        List<IMRECAdService> mrecAdServices, PanekitAdsController adsController, PanekitGameSessionDataController gameSessionDataController,
        List<IAOAAdService> aoaAdServices, IBackFillAdsService backFillAdsService, ToastController toastController,
        PanekitLevelDataController levelDataController, ThirdPartiesConfig thirdPartiesConfig, IScreenManager screenManager,
        ICollapsibleBannerAd collapsibleBannerAd, IGameClock? clock = null)
        : base(logService, adServicesConfig, signalBus, adServices, mrecAdServices, adsController, gameSessionDataController, aoaAdServices,
            backFillAdsService, toastController, levelDataController, thirdPartiesConfig, screenManager, collapsibleBannerAd, clock)
    {
    }

    public override void ShowBannerAd(int width = DefaultBannerWidth, int height = DefaultBannerHeight)
    {
    }

    public override void HideBannerAd()
    {
    }

    /// <summary>
    /// Ready for every placement, so a caller that checks first still goes on to the request and
    /// gets its callback.
    /// </summary>
    public override bool IsInterstitialAdReady(string place) => true;

    public override bool ShowInterstitialAd(string place, Action<bool>? onShowInterstitialFinished, bool force = false)
    {
        // True is what the base passes for an ad that closed, so the caller carries on as if one
        // had been watched.
        onShowInterstitialFinished?.Invoke(true);
        // False keeps the base's meaning that no ad is on its way, though here the callback has
        // already heard true.
        return false;
    }

    public override void ShowRewardedAd(string place, Action? onComplete, Action? onFail = null) => onComplete?.Invoke();

    public override bool IsRewardedAdReady(string place) => true;

    public override void RewardedAdOffer(string place)
    {
    }

    /// <summary>
    /// The screen type is not registered and IsShowMRECAd is not set, so the inherited HideAllMREC
    /// returns at its first check.
    /// </summary>
    public override void ShowMREC<TPresenter>(AdViewPosition adViewPosition)
    {
    }

    public override void HideMREC(AdViewPosition adViewPosition)
    {
    }
}
