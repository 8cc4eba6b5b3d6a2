/*
 * Builds a real container with the analytics installer and follows it from the bindings to the
 * files on disk. The derived types are registered first, then the log service and config are
 * bound, the installer runs and the container starts; only then is the analytics service started
 * and ticked so that both trackers write.
 */
using Engine.Injection;
using Engine.Scene;
using Keelstone.Models;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.Utils;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Session;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.AdjustAnalyticTracker;
using Integrations.ServiceImplementation.FirebaseAnalyticTracker;

namespace Integrations.Tests.AnalyticServices;

[Collection("Engine")]
public sealed class AnalyticServicesInstallerTests : IDisposable
{
    /// <summary>
    /// Guards the check and the add below, which must happen as one step because the registry is
    /// shared by the whole process.
    /// </summary>
    private static readonly object RegistryGate = new();
    private readonly AnalyticsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_installer_binds_the_service_the_session_and_both_trackers_which_write_their_files()
    {
        lock (RegistryGate)
        {
            // Another test may already have added the contribution, so it is added only when the
            // tracker is not yet known.
            if (!DerivedTypeRegistry.Shared.IsRegisteredImplementation(typeof(AdjustTracker)))
                DerivedTypeRegistry.Shared.Add(new IntegrationsDerivedTypeContribution());
        }
        var container = new DiContainer(_f.Runtime);
        container.Bind<ILogService>().To<LogService>().AsSingle();
        container.BindInstance(new MizzenConfig([new AnalyticConfig("tok", adjustIsDebug: true)]));
        AnalyticServicesInstaller.Install(container);
        container.Start();

        Assert.Equal("tok", container.Resolve<AnalyticConfig>().AdjustAppToken);
        // Two resolves must give one object, or events and user properties would be split between
        // services.
        Assert.Same(container.Resolve<IAnalyticServices>(), container.Resolve<IAnalyticServices>());
        Assert.Empty(container.Resolve<AnalyticsEventCustomizationConfig>().CustomEventKeys);
        Assert.NotNull(container.Resolve<FirebaseAnalyticTracker>());
        Assert.Single(SceneObject.FindObjectsOfType<SessionController>());

        container.Resolve<IAnalyticServices>().Start();
        _f.Tick();

        foreach (var file in new[] { "analytics-firebase.jsonl", "analytics-adjust.jsonl" })
        {
            var text = File.ReadAllText(Path.Combine(_f.DataDirectory, file));
            Assert.Contains("session_started", text);
            Assert.Contains("game_launched", text);
        }
        // Disposed here by hand, so that it goes before the fixture, which owns the runtime and is
        // disposed after the test.
        container.Dispose();
    }
}
