/*
 * Shows and hides the banner, choosing between the ad service's plain one and the collapsible one.
 * Show requests, screen changes and failed collapsible loads lead to ShowBannerWhenReady, which
 * records the wish in IsShowBannerAd, waits for the ads to initialise and only then checks the
 * screen, the config and the wish. HideBannerAd clears that flag, which stops a show still waiting
 * and gets a late banner hidden when it is presented.
 */
using Engine.Tasks;
using Integrations.Core.AdsServices.Models;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Loading;
using Panekit.Signals;

namespace Panekit.ThirdPartyServices.Ads;

public partial class PanekitAdServiceWrapper
{
    /// <summary>
    /// Wants the banner and returns at once; once the ads have initialised it shows the collapsible banner or the
    /// plain one, unless the current screen shows a medium rectangle or a hide came first.
    /// </summary>
    public virtual void ShowBannerAd(int width = DefaultBannerWidth, int height = DefaultBannerHeight) => ShowBannerWhenReady(width, height).Forget();

    public virtual void HideBannerAd()
    {
        IsShowBannerAd = false;
        // Both kinds are taken down, since no flag here records which one is on display.
        collapsibleBannerAd.DestroyCollapsibleBannerAd();
        adServices.HideBannedAd();
        signalBus.Fire(new PanekitOnUpdateBannerStateSignal(false));
        logService.Log("quellmark: HideBannerAd");
    }

    private async Task ShowBannerWhenReady(int width, int height)
    {
        IsShowBannerAd = true;
        if (!adServices.IsAdsInitialized()) await GameTask.WaitUntil(adServices.IsAdsInitialized);
        var screenShowsMrec = IsCurrentScreenCanShowMREC();
        logService.Log(string.Format("quellmark: ShowBannerAd IsCurrentScreenCanShowMREC {0} this.adServicesConfig.EnableBannerAd {1}", screenShowsMrec, adServicesConfig.EnableBannerAd));
        if (screenShowsMrec || !adServicesConfig.EnableBannerAd) return;
        logService.Log(string.Format("quellmark: ShowBannerAd IsShowBannerAd {0}", IsShowBannerAd));
        // A HideBannerAd may have run during the wait, so the flag set at the top can be false by
        // now.
        if (!IsShowBannerAd) return;

        var position = thirdPartiesConfig.AdSettings.BannerPosition;
        if (!adServicesConfig.EnableCollapsibleBanner || PreviousCollapsibleBannerAdLoadedFail)
        {
            collapsibleBannerAd.DestroyCollapsibleBannerAd();
            adServices.ShowBannerAd(position, width, height);
            logService.Log("quellmark: InternalShowMediationBannerAd");
        }
        else
        {
            var now = clock.RealtimeSinceStartup;
            // True on the first collapsible show and once the interval has passed: with an
            // interval of 60, a show 59 seconds after the last change keeps the guid and one at 60
            // renews it.
            var useNewGuid = lastCollapsibleGuidChangeSeconds is not { } last || now - last >= adServicesConfig.CollapsibleBannerADInterval;
            if (useNewGuid)
            {
                lastCollapsibleGuidChangeSeconds = now;
                LastCollapsibleBannerChangeGuid = clock.Now;
            }
            adServices.HideBannedAd();
            collapsibleBannerAd.ShowCollapsibleBannerAd(useNewGuid, position);
            logService.Log(string.Format("quellmark: ShowCollapsibleBannerAd useNewGuid: {0}", useNewGuid));
        }
        // A failed load forces the plain banner for one completed show only; the next one may try
        // the collapsible banner again.
        PreviousCollapsibleBannerAdLoadedFail = false;
        signalBus.Fire(new PanekitOnUpdateBannerStateSignal(true));
    }

    private void OnBannerAdLoaded()
    {
        // The screen may have changed while the banner was loading, so it is checked again here.
        if (IsCurrentScreenCanShowMREC()) HideBannerAd();
    }

    // A banner that arrives after a hide is hidden again.
    private void OnBannerAdPresented()
    {
        if (!IsShowBannerAd) adServices.HideBannedAd();
    }

    private void OnCollapsibleBannerAdLoadFailed()
    {
        if (!adServicesConfig.EnableCollapsibleBannerFallback) return;
        // Set before the call, because ShowBannerWhenReady reads it to pick the plain banner
        // instead of requesting the collapsible one again.
        PreviousCollapsibleBannerAdLoadedFail = true;
        ShowBannerAd();
    }

    // Every screen change asks for the banner again, also after a hide.
    private void OnScreenChanged(IScreenPresenter? presenter)
    {
        if (presenter is null) return;
        var settings = thirdPartiesConfig.AdSettings;
        if (!settings.CollapsibleRefreshOnScreenShow) return;
        if (settings.CollapsibleIgnoreRefreshOnScreens.Contains(presenter.GetType().Name)) return;
        // The loading screen shows the banner itself once it has loaded.
        if (BannerLoadStrategy == BannerLoadStrategy.AfterLoading && presenter is PanekitLoadingScreenPresenter) return;
        ShowBannerAd();
    }
}
