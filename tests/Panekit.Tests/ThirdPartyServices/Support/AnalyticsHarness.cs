using Engine.Signals;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.AdRevenue;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.Utilities.Utils;
using Panekit.Services;
using Panekit.Services.Internet;
using Panekit.Tests.Support;
using Panekit.ThirdPartyServices.Analytics;

namespace Panekit.Tests.ThirdPartyServices.Support;

/// <summary>
/// The analytics handler over the event set this build lists, the meta-game's real controllers, a recording
/// analytics service and a switchable connectivity; <see cref="Sent"/> is what the Firebase tracker would send.
/// </summary>
public sealed class AnalyticsHarness : IDisposable
{
    private readonly WireNames _wire;

    public AnalyticsHarness()
    {
        Game.Registry.Add(new PanekitAnalyticsDerivedTypeContribution());
        foreach (var type in AdSignalTypes.All) Game.Container.DeclareSignal(type);
        Game.Container.DeclareSignal<AdRevenueSignal>();
        Game.Container.DeclareSignal<ScreenShowSignal>();
        Game.Container.DeclareSignal<EventTrackedSignal>();
        Game.Container.DeclareSignal<SetUserIdSignal>();
        Game.Container.BindInstance<IAnalyticServices>(Analytics);
        Game.Container.BindInstance<IInternetService>(Internet);
        Game.Container.BindAllInterfacesAndSelf(ReflectionUtils.GetAllDerivedTypes(Game.Registry, typeof(BaseAnalyticEventFactory))).AsCached().NonLazy();
        Game.Container.BindInterfacesAndSelfTo<PanekitAnalyticHandler>().AsCached();
        Game.Start();
        _wire = new WireNames(Bus, Game.Container.Resolve<IAnalyticEventFactory>().FireBaseAnalyticsEventCustomizationConfig);
    }

    public MetaGame Game { get; } = new();

    public SignalBus Bus => Game.Bus;

    public RecordingAnalytics Analytics { get; } = new();

    public FakeInternetService Internet { get; } = new();

    public PanekitAdsController AdsController => Game.Container.Resolve<PanekitAdsController>();

    /// <summary>The events tracked so far as the Firebase tracker names them.</summary>
    public List<string> Sent => Analytics.Tracked.Select(_wire.Describe).ToList();

    public void Dispose() => Game.Dispose();
}
