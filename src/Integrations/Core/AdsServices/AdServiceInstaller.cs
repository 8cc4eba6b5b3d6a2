using Engine.Injection;
using Engine.Signals;
using Keelstone.Utilities.Utils;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.AdMob;
using Integrations.ServiceImplementation.ApplovinAds;
using Integrations.ServiceImplementation.UmpConsent;

namespace Integrations.Core.AdsServices;

/// <summary>
/// Binds the ad services, in start-up order: the ad policy and miscellaneous remote values, the mediation service,
/// the second network's app-open and medium-rectangle service, its backfill and collapsible-banner service (unless
/// a backfill is bound already), the preloading service, every revenue tracker and the consent step; then declares
/// the ad signals. Needs <see cref="Settings.ThirdPartiesConfig"/>, <see cref="RemoteConfigSetting"/>, the remote
/// config, the analytics service and the log service from the installers around it.
/// </summary>
public sealed class AdServiceInstaller : Installer<AdServiceInstaller>
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<AdServicesConfig>().AsCached();
        Container.BindInterfacesAndSelfTo<MiscConfig>().AsCached();
        ApplovinAdsInstaller.Install(Container);
        Container.BindInterfacesAndSelfTo<AdMobWrapper>().AsCached().NonLazy();
        if (!Container.HasBinding<IBackFillAdsService>())
        {
            Container.Bind(typeof(IInitializable), typeof(ICollapsibleBannerAd), typeof(IAdLoadService), typeof(IBackFillAdsService))
                .To<AdMobAdService>().AsCached();
        }
        Container.BindInterfacesAndSelfTo<PreloadAdService>().AsCached().NonLazy();
        ContainerUtils.BindAllTypeDriveFrom<IAdRevenueTracker>(Container);
        ConsentInformationInstaller.Install(Container);
        foreach (var signal in AdSignalTypes.All) Container.DeclareSignal(signal);
        Container.DeclareSignal<AppStateChangeSignal>();
    }
}
