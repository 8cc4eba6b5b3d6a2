using Engine.Diagnostics;
using Engine.Injection;
using Engine.Net;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.AdjustAnalyticTracker;
using Keelstone;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.Utils;
using Panekit.Installers;
using Panekit.Services.Feedback.Toast;

namespace Panekit.Tests.Support;

/// <summary>
/// A running engine whose project container holds the framework root and the meta-game's service bindings in the
/// game's order, over a registry of the test's own and an offline network. Without the event set the analytics
/// handler would refuse to start, so the ad installer is left out with it.
/// </summary>
public sealed class MetaGameRoot : IDisposable
{
    private readonly ProjectContext _project;

    /// <param name="eventSet">Whether the build's analytics event set is listed.</param>
    /// <param name="register">Lists more of the test's own types before the installers run.</param>
    public MetaGameRoot(bool eventSet = true, Action<DerivedTypeRegistry>? register = null)
    {
        SharedRegistry.AddIntegrations();
        AudioSourceTemplate.Register(Engine.Runtime.Services.Assets);
        Registry = OfflineMetaGame.Registry();
        if (eventSet) Registry.Add(new PanekitAnalyticsDerivedTypeContribution());
        register?.Invoke(Registry);
        _project = ProjectContext.Create(Engine.Runtime, c =>
        {
            c.Install<KeelstoneInstaller>(Registry);
            c.BindInstance<INetworkReachability>(Offline);
            PanekitDeclareSignalInstaller.Install(c);
            c.Install<PanekitServicesInstaller>(ToastTemplate.Template, Registry);
            PanekitHighScoreInstaller.Install(c);
            c.Install<PanekitLocalDataInstaller>(Registry);
            c.Install<PanekitThirdPartyInstaller>(Registry);
            // The packaged settings beside these tests carry no analytics config; the game's do.
            c.Bind<AnalyticConfig>().FromInstance(new AnalyticConfig()).When(_ => true);
            if (eventSet) PanekitAdsInstaller.Install(c);
            // The game gives the attribution tracker its event tokens; one stand-in here.
            c.Bind<AnalyticsEventCustomizationConfig>()
                .FromInstance(new AnalyticsEventCustomizationConfig { CustomEventKeys = { ["SpawnItem"] = "token" } })
                .WhenInjectedInto<AdjustTracker>();
        });
    }

    public TestRuntime Engine { get; } = new();

    public CapturingLogSink Log { get; } = new();

    public DerivedTypeRegistry Registry { get; }

    public DiContainer Container => _project.Container;

    public FakeReachability Offline { get; } = new();

    public void Dispose()
    {
        _project.Dispose();
        Engine.Dispose();
        Log.Dispose();
    }

    public sealed class FakeReachability : INetworkReachability
    {
        public NetworkReachability Reachability { get; set; } = NetworkReachability.NotReachable;
    }
}
