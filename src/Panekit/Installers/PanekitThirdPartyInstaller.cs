using Engine.Injection;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;
using Integrations.ServiceImplementation.FirebaseAnalyticTracker;
using Keelstone.Utilities.Utils;
using Panekit.Configs;
using Panekit.ThirdPartyServices.Analytics;

namespace Panekit.Installers;

/// <summary>
/// The ad, analytics and remote-config services with the three settings assets they read, then every listed
/// analytics event set (one instance each, made at start), whose first one's naming rules go to the Firebase
/// Analytics tracker, and only to it. With no set listed the tracker keeps the default rules.
/// </summary>
public sealed class PanekitThirdPartyInstaller : Installer<PanekitThirdPartyInstaller>
{
    private readonly DerivedTypeRegistry _registry;

    /// <param name="registry">Where the event sets are listed; <see cref="DerivedTypeRegistry.Shared"/> when none.</param>
    public PanekitThirdPartyInstaller(DerivedTypeRegistry? registry = null) => _registry = registry ?? DerivedTypeRegistry.Shared;

    public override void InstallBindings()
    {
        AdServiceInstaller.Install(Container);
        AnalyticServicesInstaller.Install(Container);
        FirebaseRemoteConfigInstaller.Install(Container);
        Container.Bind<ThirdPartiesConfig>().FromResource(ThirdPartiesConfig.ResourcePath).AsSingle();
        Container.Bind<RemoteConfigSetting>().FromResource(RemoteConfigSetting.ResourcePath).AsSingle();
        Container.Bind<GameFeaturesSetting>().FromResource(GameFeaturesSetting.ResourcePath).AsSingle();

        var sets = ReflectionUtils.GetAllDerivedTypes(_registry, typeof(BaseAnalyticEventFactory));
        if (sets.Count == 0) return;
        Container.BindAllInterfacesAndSelf(sets).AsCached().NonLazy();
        // Read when the tracker is made rather than here, so that installing makes nothing; the same first set.
        Container.Bind<AnalyticsEventCustomizationConfig>()
            .FromMethod(ctx => ctx.Container.ResolveAll<IAnalyticEventFactory>()[0].FireBaseAnalyticsEventCustomizationConfig)
            .AsCached()
            .WhenInjectedInto<FirebaseAnalyticTracker>();
    }
}
