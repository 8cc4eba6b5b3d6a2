using Engine.Tasks;
using Integrations.Core.AdsServices.Signals;
using Panekit.ThirdPartyServices.Ads.BreakAds;

namespace Panekit.ThirdPartyServices.Ads;

public partial class PanekitAdServiceWrapper
{
    /// <summary>Seconds before the first interstitial of a run: one value in the first session ever, another from the second on.</summary>
    public int FirstInterstitialAdsDelayTime =>
        gameSessionDataController.OpenTime <= 1 ? adServicesConfig.DelayFirstInterstitialAdInterval : adServicesConfig.DelayFirstInterNewSession;

    /// <summary>The mediation network has an interstitial ready for the placement, or else the backfill network has.</summary>
    public virtual bool IsInterstitialAdReady(string place) => adServices.IsInterstitialAdReady(place) || backFillAdsService.IsInterstitialAdReady(place);

    /// <summary>Interstitials are on and the placement is active; an empty entry in the active list activates every placement.</summary>
    public bool IsInterstitialAdEnable(string placement)
    {
        var active = adServicesConfig.InterstitialAdActivePlacements;
        return adServicesConfig.EnableInterstitialAd && (active.Contains(string.Empty) || active.Contains(placement));
    }

    /// <summary>The gate. <paramref name="force"/> skips only the time rules, never the switch, placement or level rules.</summary>
    public bool CanShowInterstitialAd(string place, bool force = false)
    {
        var enabled = IsInterstitialAdEnable(place);
        logService.Log(string.Format(
            "quellmark: ShowInterstitialAd1 {0} force {1} this.adServicesConfig.EnableInterstitialAd {2} this.levelDataController.CurrentLevel {3} this.adServicesConfig.InterstitialAdStartLevel {4}",
            place, force, enabled, levelDataController.CurrentLevel, adServicesConfig.InterstitialAdStartLevel));
        if (!enabled) return false;
        if (levelDataController.CurrentLevel < adServicesConfig.InterstitialAdStartLevel) return false;

        var interval = adServicesConfig.InterstitialAdInterval;
        if (thirdPartiesConfig.AdSettings.CustomInterstitialCappingTime is { } capping && capping.TryGetValue(place, out var custom) && custom.AndroidCapping >= 0)
            interval = custom.AndroidCapping;
        var firstDelay = FirstInterstitialAdsDelayTime;
        var t = totalNoAdsPlayingTime;
        var beforeInterval = t < interval;
        var beforeFirstDelay = t < firstDelay;
        logService.Log(string.Format("quellmark: ShowInterstitialAd2 {0} force {1} check1 {2} check2 {3}", place, force, beforeInterval, beforeFirstDelay));
        if (beforeInterval || (totalInterstitialAdsShowedInSession == 0 && beforeFirstDelay))
        {
            if (force) return true;
            logService.Warning("InterstitialAd was not passed interval");
            return false;
        }
        return true;
    }

    /// <summary>
    /// True when an interstitial is on its way; <paramref name="onShowInterstitialFinished"/> later hears true when it
    /// closed and false when it failed to display or was refused (then at once).
    /// </summary>
    public virtual bool ShowInterstitialAd(string place, Action<bool>? onShowInterstitialFinished, bool force = false)
    {
        if (!CanShowInterstitialAd(place, force))
        {
            onShowInterstitialFinished?.Invoke(false);
            return false;
        }
        signalBus.Fire(new InterstitialAdEligibleSignal(place));
        var mediationReady = adServices.IsInterstitialAdReady(place);
        var backfillReady = backFillAdsService.IsInterstitialAdReady(place);
        logService.Log(string.Format("quellmark: ShowInterstitialAd3 {0} check1 {1} check2 {2}", place, mediationReady, backfillReady));
        Action<string>? show = mediationReady ? adServices.ShowInterstitialAd : backfillReady ? backFillAdsService.ShowInterstitialAd : null;
        if (show is null)
        {
            logService.Warning("InterstitialAd was not loaded");
            onShowInterstitialFinished?.Invoke(false);
            return false;
        }
        if (thirdPartiesConfig.AdSettings.EnableBreakAds)
        {
            ShowInterstitialAfterBreak(place, onShowInterstitialFinished, show).Forget();
            return true;
        }
        CallInterstitial(place, onShowInterstitialFinished);
        show(place);
        return true;
    }

    /// <summary>Announces the placement as downloaded; loading itself is periodic in the ad services.</summary>
    public virtual void LoadInterstitialAd(string place) => signalBus.Fire(new InterstitialAdDownloadedSignal(place));

    private async Task ShowInterstitialAfterBreak(string place, Action<bool>? onFinished, Action<string> show)
    {
        try
        {
            await screenManager.OpenScreen<BreakAdsPopupPresenter>();
        }
        catch (Exception e)
        {
            // The popup only announces the ad; without it the ad still shows and the caller still hears its outcome.
            logService.Exception(e, "The break-ads popup did not open; the interstitial shows without it");
        }
        await GameTask.Delay(BreakAdsDelaySeconds, DelayClock.Unscaled);
        CallInterstitial(place, onFinished);
        show(place);
    }

    // The callback is stored before the network is asked, so a network that answers at once finds it.
    private void CallInterstitial(string place, Action<bool>? onFinished)
    {
        logService.Log("quellmark: ShowInterstitialAd4 " + place);
        totalNoAdsPlayingTime = 0;
        signalBus.Fire(new InterstitialAdCalledSignal(place));
        adsController.UpdateWatchedInterstitialAds();
        IsResumedFromAds = true;
        onInterstitialFinishedAction = onFinished;
    }

    private void OnInterstitialAdDisplayed()
    {
        IsResumedFromAds = true;
        totalInterstitialAdsShowedInSession++;
    }

    private void OnInterstitialAdClosed()
    {
        totalNoAdsPlayingTime = 0;
        TakeInterstitialCallback()?.Invoke(true);
    }

    private void OnInterstitialAdDisplayedFailed() => TakeInterstitialCallback()?.Invoke(false);

    // Cleared before it runs, so a callback that asks for the next ad keeps that ad's callback.
    private Action<bool>? TakeInterstitialCallback()
    {
        var callback = onInterstitialFinishedAction;
        onInterstitialFinishedAction = null;
        return callback;
    }
}
