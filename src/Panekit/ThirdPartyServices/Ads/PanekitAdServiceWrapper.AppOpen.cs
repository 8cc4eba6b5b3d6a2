using Integrations.Core.AdsServices.Signals;
using Integrations.ServiceImplementation.AdMob;

namespace Panekit.ThirdPartyServices.Ads;

public partial class PanekitAdServiceWrapper
{
    /// <summary>The launch app-open ad: tried every frame while the wait is under the threshold, then given up for the run.</summary>
    public void CheckShowFirstOpen()
    {
        if (!IsFiredFirstOpenEligibleSignal)
        {
            signalBus.Fire(new AppOpenEligibleSignal(string.Empty));
            IsFiredFirstOpenEligibleSignal = true;
        }
        var elapsed = clock.RealtimeSinceStartup - startLoadingAoaSeconds;
        if (elapsed <= LoadingTimeToShowAOA)
        {
            ShowAOAAdsIfAvailable(false);
            return;
        }
        logService.Log(string.Format("AOA loading time for first open over the threshold {0} > {1}!", elapsed, LoadingTimeToShowAOA));
        IsCheckedShowFirstOpen = true;
    }

    /// <summary>Shows the app-open ad of the first ready network of the chosen kind (AdMob or not), in binding order.</summary>
    public void ShowAOAAdsIfAvailable(bool isFireEligibleSignal = true)
    {
        if (!adServicesConfig.EnableAOAAd) return;
        if (isFireEligibleSignal) signalBus.Fire(new AppOpenEligibleSignal(string.Empty));
        var useAdMob = adServicesConfig.UseAoaAdmob;
        var service = aoaAdServices.FirstOrDefault(s => s.IsAOAReady() && (s is AdMobWrapper) == useAdMob);
        if (service is null) return;
        signalBus.Fire(new AppOpenCalledSignal(string.Empty));
        service.ShowAOAAds();
        IsCheckedShowFirstOpen = true;
        IsOpenedAOAFirstOpen = true;
    }
}
