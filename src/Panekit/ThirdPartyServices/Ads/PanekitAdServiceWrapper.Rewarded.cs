using Integrations.Core.AdsServices.Signals;
using Panekit.Services.Feedback.Toast;

namespace Panekit.ThirdPartyServices.Ads;

public partial class PanekitAdServiceWrapper
{
    public const string NoAdsToast = "There is no Ads!";

    /// <summary>
    /// Shows a rewarded ad; the network decides when <paramref name="onComplete"/> or <paramref name="onFail"/> runs.
    /// With rewarded ads switched off the reward is granted at once; with none loaded the player sees a toast.
    /// </summary>
    public virtual void ShowRewardedAd(string place, Action? onComplete, Action? onFail = null)
    {
        if (!adServicesConfig.EnableRewardedAd)
        {
            onComplete?.Invoke();
            return;
        }
        signalBus.Fire(new RewardedAdEligibleSignal(place));
        if (!adServices.IsRewardedAdReady(place))
        {
            logService.Warning("Rewarded was not loaded");
            onFail?.Invoke();
            toastController.ShowToast(NoAdsToast, 0, 0, ToastPosition.Center);
            return;
        }
        signalBus.Fire(new RewardedAdCalledSignal(place));
        adsController.UpdateWatchedRewardedAds();
        IsResumedFromAds = true;
        adServices.ShowRewardedAd(place, () =>
        {
            onComplete?.Invoke();
            if (adServicesConfig.ResetInterAdIntervalAfterRewardAd) totalNoAdsPlayingTime = 0;
        }, onFail);
    }

    public virtual bool IsRewardedAdReady(string place) => adServices.IsRewardedAdReady(place);

    public virtual void RewardedAdOffer(string place) => signalBus.Fire(new RewardedAdOfferSignal(place));
}
