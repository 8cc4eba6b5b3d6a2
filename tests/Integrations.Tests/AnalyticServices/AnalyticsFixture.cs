/*
 * Builds the engine, container, signal bus and analytics service that the analytics tests share.
 * The bus must know both signals before anything uses them, and the recorder subscribes before the
 * service exists, so Sent misses nothing the service sends. The service is left unstarted: each
 * test class calls Service.Start when its own trackers or components are in place.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;
using Integrations.Core.AnalyticServices;

namespace Integrations.Tests.AnalyticServices;

/// <summary>A simulated engine with a fresh data directory, the analytics signals and a recorder of what goes out.</summary>
public sealed class AnalyticsFixture : IDisposable
{
    private readonly TestRuntime _test = new(o => o with { StartUtc = new DateTime(2024, 3, 10, 12, 0, 0, DateTimeKind.Utc) });

    public AnalyticsFixture()
    {
        Container = new DiContainer(Runtime);
        Bus = Container.SignalBus;
        Bus.DeclareSignal<EventTrackedSignal>();
        Bus.DeclareSignal<SetUserIdSignal>();
        Bus.Subscribe<EventTrackedSignal>(s => Sent.Add((s.TrackedEvent!, s.ChangedProps)));
        DeviceInfo = new DeviceInfo(Runtime.Services.Preferences);
        Service = new Core.AnalyticServices.AnalyticServices(DeviceInfo, Bus);
    }

    public string DataDirectory => _test.DataDirectory;
    public EngineRuntime Runtime => _test.Runtime;
    public DiContainer Container { get; }
    public SignalBus Bus { get; }
    public DeviceInfo DeviceInfo { get; }
    public Core.AnalyticServices.AnalyticServices Service { get; }
    public CapturingLogSink Log { get; } = new();
    public List<(IEvent Event, Dictionary<string, object>? Changed)> Sent { get; } = new();

    /// <summary>
    /// Runs one frame of the given length, so Tick(600) is a single 600-second frame, not many
    /// short ones.
    /// </summary>
    public void Tick(double seconds = TestRuntime.Frame) => _test.Tick(1, seconds);

    public void Dispose()
    {
        Log.Dispose();
        Container.Dispose();
        _test.Dispose();
    }
}
