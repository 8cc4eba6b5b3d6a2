using Engine.Injection;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.FirebaseAnalyticTracker;
using Keelstone.Utilities.Utils;
using Panekit.ThirdPartyServices.Analytics;

namespace Panekit.Installers;

/// <summary>
/// Binds every listed analytics event set under its interfaces and itself (one instance each, made at start), and
/// gives the first one's naming rules to the Firebase Analytics tracker, and only to it. With no set listed the
/// tracker keeps the default rules; the analytics handler then refuses to start.
/// </summary>
public sealed class PanekitAnalyticEventSetInstaller : Installer<PanekitAnalyticEventSetInstaller>
{
    private readonly DerivedTypeRegistry _registry;

    /// <param name="registry">Where the event sets are listed; <see cref="DerivedTypeRegistry.Shared"/> when none.</param>
    public PanekitAnalyticEventSetInstaller(DerivedTypeRegistry? registry = null) => _registry = registry ?? DerivedTypeRegistry.Shared;

    public override void InstallBindings()
    {
        var sets = ReflectionUtils.GetAllDerivedTypes(_registry, typeof(BaseAnalyticEventFactory));
        if (sets.Count == 0) return;
        Container.BindAllInterfacesAndSelf(sets).AsCached().NonLazy();
        // Resolved when the tracker is made, not here: installers only bind.
        Container.Bind<AnalyticsEventCustomizationConfig>()
            .FromMethod(ctx => ctx.Container.ResolveAll<IAnalyticEventFactory>()[0].FireBaseAnalyticsEventCustomizationConfig)
            .AsCached()
            .WhenInjectedInto<FirebaseAnalyticTracker>();
    }
}
