using Engine.Injection;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Ads.BreakAds;
using Panekit.ThirdPartyServices.AppTracking;

namespace Panekit.Installers;

/// <summary>
/// The services around a full-screen ad, one instance each for the run: the break popup's shared helper, the
/// tracking consent request, the UI input lock and the sound pause (the last three made at start, as they only listen).
/// </summary>
public sealed class PanekitAdSideServicesInstaller : Installer<PanekitAdSideServicesInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<BreakAdsViewHelper>().AsCached();
        Container.BindInterfacesAndSelfTo<AppTrackingServices>().AsCached().NonLazy();
        Container.BindInterfacesAndSelfTo<LockInputService>().AsCached().NonLazy();
        Container.Bind<PanekitHandleSoundWhenOpenAdsServices>().AsCached().NonLazy();
    }
}
