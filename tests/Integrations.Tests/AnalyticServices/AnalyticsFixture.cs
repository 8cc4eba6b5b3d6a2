using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;
using Integrations.Core.AnalyticServices;

namespace Integrations.Tests.AnalyticServices;

/// <summary>A simulated engine with a fresh data directory, the analytics signals and a recorder of what goes out.</summary>
public sealed class AnalyticsFixture : IDisposable
{
    public AnalyticsFixture(string? dataDirectory = null)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "zestrel-analytics-" + Guid.NewGuid().ToString("N"));
        Runtime = new EngineRuntime(new RuntimeOptions { SimulatedClock = true, DataDirectory = DataDirectory, StartUtc = new DateTime(2024, 3, 10, 12, 0, 0, DateTimeKind.Utc) });
        Container = new DiContainer(Runtime);
        Bus = Container.SignalBus;
        Bus.DeclareSignal<EventTrackedSignal>();
        Bus.DeclareSignal<SetUserIdSignal>();
        Bus.Subscribe<EventTrackedSignal>(s => Sent.Add((s.TrackedEvent!, s.ChangedProps)));
        DeviceInfo = new DeviceInfo(Runtime.Services.Preferences);
        Service = new Core.AnalyticServices.AnalyticServices(DeviceInfo, Bus);
    }

    public string DataDirectory { get; }
    public EngineRuntime Runtime { get; }
    public DiContainer Container { get; }
    public SignalBus Bus { get; }
    public DeviceInfo DeviceInfo { get; }
    public Core.AnalyticServices.AnalyticServices Service { get; }
    public CapturingLogSink Log { get; } = new();
    public List<(IEvent Event, Dictionary<string, object>? Changed)> Sent { get; } = new();

    public void Tick(double seconds = 1 / 60.0) => Runtime.Loop.Tick(seconds);

    public void Dispose()
    {
        Log.Dispose();
        Container.Dispose();
        Runtime.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
    }
}
