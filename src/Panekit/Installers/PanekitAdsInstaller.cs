using Engine.Injection;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Analytics;

namespace Panekit.Installers;

/// <summary>
/// The analytics handler, then the ad wrapper, each one instance for the run under its interfaces and itself: the
/// wrapper is ticked every frame and answers the loading screen's launch-ad questions.
/// </summary>
public sealed class PanekitAdsInstaller : Installer<PanekitAdsInstaller>
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<PanekitAnalyticHandler>().AsCached();
        Container.BindInterfacesAndSelfTo<PanekitAdServiceWrapper>().AsCached();
    }
}
