using Engine.Injection;

namespace Integrations.ServiceImplementation.ApplovinAds;

/// <summary>Binds the mediation ad service under itself and every contract it serves, one instance.</summary>
public sealed class ApplovinAdsInstaller : Installer<ApplovinAdsInstaller>
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<AppLovinAdsWrapper>().AsCached();
}
