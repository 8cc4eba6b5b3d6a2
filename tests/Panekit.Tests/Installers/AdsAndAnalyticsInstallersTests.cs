/*
 * Builds a project container with the ad, analytics and remote config installers together and
 * checks that they fit. The constructor prepares the shared type registry and the engine assets,
 * then runs the installers against a registry of its own, with a fake internet service in place of
 * a real one. The test resolves the main services, fires an ad signal on the container's bus and
 * waits for the analytics tracker to write its events to the captured log. The log is thus the
 * evidence that signal, event factory and tracker are connected.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Integrations;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;
using Keelstone;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.Utils;
using Panekit.Installers;
using Panekit.Scenes.Loading;
using Panekit.Services.Feedback.Toast;
using Panekit.Services.Internet;
using Panekit.Tests.ThirdPartyServices.Support;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Ads.BreakAds;
using Panekit.ThirdPartyServices.Analytics;

namespace Panekit.Tests.Installers;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel, which matters here because
/// each one starts an engine runtime.
/// </summary>
[Collection("Engine")]
public sealed class AdsAndAnalyticsInstallersTests : IDisposable
{
    /// <summary>
    /// Static because the registry it guards is shared by the whole process, while xUnit creates a
    /// new instance of this class for each test.
    /// </summary>
    private static readonly object SharedRegistryGate = new();
    private readonly CapturingLogSink _log = new();
    private readonly TestRuntime _engine = new();
    private readonly ProjectContext _project;

    public AdsAndAnalyticsInstallersTests()
    {
        // The service layer's installers read the program's shared registry.
        lock (SharedRegistryGate)
        {
            var shared = DerivedTypeRegistry.Shared;
            // One type from the contribution stands for the whole of it: if it is present, the
            // contribution was added before and is not added twice. Check and add sit under one
            // lock so that two instances cannot both find it missing.
            if (!shared.IsRegisteredImplementation(typeof(Integrations.ServiceImplementation.FirebaseAnalyticTracker.FirebaseAnalyticTracker)))
                shared.Add(new IntegrationsDerivedTypeContribution());
        }
        // The template goes into the engine's assets before the container is built, so it is there
        // when the audio bindings need it.
        AudioSourceTemplate.Register(_engine.Runtime.Services.Assets);
        // Installers that are handed a registry use this private one, so the types they discover
        // are limited to the four contributions added here.
        var registry = new DerivedTypeRegistry().Add(new KeelstoneDerivedTypeContribution()).Add(new IntegrationsDerivedTypeContribution()).Add(new PanekitDerivedTypeContribution())
            .Add(new PanekitAnalyticsDerivedTypeContribution());
        _project = ProjectContext.Create(_engine.Runtime, c =>
        {
            c.Install<KeelstoneInstaller>(registry);
            PanekitDeclareSignalInstaller.Install(c);
            PanekitConfigInstaller.Install(c);
            c.Install<PanekitLocalDataInstaller>(registry);
            c.BindInstance<IInternetService>(new FakeInternetService());
            c.Bind<ToastController>().FromNewComponentOnNewObject().AsSingle();
            AdServiceInstaller.Install(c);
            AnalyticServicesInstaller.Install(c);
            // The packaged settings beside these tests carry no analytics config; the game's do.
            c.Bind<AnalyticConfig>().FromInstance(new AnalyticConfig()).When(_ => true);
            FirebaseRemoteConfigInstaller.Install(c);
            c.Bind<ThirdPartiesConfig>().FromResource(ThirdPartiesConfig.ResourcePath).AsSingle();
            c.Bind<RemoteConfigSetting>().FromResource(RemoteConfigSetting.ResourcePath).AsSingle();
            c.Install<PanekitAnalyticEventSetInstaller>(registry);
            PanekitAdSideServicesInstaller.Install(c);
            PanekitAdsInstaller.Install(c);
        });
    }

    /// <summary>
    /// The container goes first because its services live on the engine; the log sink goes last and
    /// can still receive what the other two write while closing.
    /// </summary>
    public void Dispose()
    {
        _project.Dispose();
        _engine.Dispose();
        _log.Dispose();
    }

    private DiContainer Container => _project.Container;

    [Fact]
    public void Over_the_real_ad_and_analytics_services_every_service_is_one_instance_and_the_analytics_tracker_uses_the_set_s_names()
    {
        // Creating the project does not throw for an error raised during initialization but keeps
        // it here, so it is checked before anything is resolved.
        Assert.Null(Container.InitializeError);
        var wrapper = Container.Resolve<PanekitAdServiceWrapper>();
        // The launch interface must lead to the same wrapper, or the launch code and the game
        // would each hold separate ad state.
        Assert.Same(wrapper, Container.Resolve<ILaunchAdService>());
        Assert.Single(Container.ResolveAll<IAnalyticEventFactory>());
        // The tracker takes its event names from this factory, so the names expected in the log
        // below depend on this type being the one bound.
        Assert.IsType<MerrowAnalyticEventFactory>(Container.Resolve<IAnalyticEventFactory>());
        Assert.Same(Container.Resolve<BreakAdsViewHelper>(), Container.Resolve<BreakAdsViewHelper>());
        Assert.Same(Container.Resolve<LockInputService>(), Container.Resolve<LockInputService>());
        Assert.NotNull(Container.Resolve<PanekitHandleSoundWhenOpenAdsServices>());

        // The bus is the sole link used here: the test does not call the tracker itself.
        Container.SignalBus.Fire(new InterstitialAdDisplayedSignal("ItemPlace"));

        // Tracking finishes over later frames, so the engine is ticked until the entry appears. If
        // it does not, the Firebase lines that were logged become the failure message.
        Assert.True(_engine.TickUntil(() => _log.Entries.Any(e => e.Message.StartsWith("Firebase: OnEvent - inter_show_success"))),
            string.Join("\n", _log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Firebase"))));
        // The same signal also produces a second event that carries the placement, ItemPlace, in
        // its name.
        Assert.Contains(_log.Entries, e => e.Message.StartsWith("Firebase: OnEvent - Interstitial_Displayed_ItemPlace"));
    }
}
