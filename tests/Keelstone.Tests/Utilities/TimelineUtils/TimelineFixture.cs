using Engine.Runtime;
using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Tests.Utilities.TimelineUtils;

/// <summary>A simulated engine with a stopped timeline player (no play on awake) and a log capture.</summary>
public sealed class TimelineFixture : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "timeline-test-" + Guid.NewGuid().ToString("N"));

    public TimelineFixture()
    {
        Runtime = new EngineRuntime(new RuntimeOptions { SimulatedClock = true, DataDirectory = _dataDir });
        Log = new Engine.Diagnostics.CapturingLogSink();
        Asset = new TimelineAsset("test");
        Player = new SceneObject("Director").AddComponent<TimelinePlayer>();
        Player.PlayOnAwake = false;
        Player.Asset = Asset;
    }

    public EngineRuntime Runtime { get; }

    public Engine.Diagnostics.CapturingLogSink Log { get; }

    public TimelineAsset Asset { get; }

    public TimelinePlayer Player { get; }

    public void Tick(int frames = 1, double dt = 1.0 / 60.0)
    {
        for (var i = 0; i < frames; i++) Runtime.Loop.Tick(dt);
    }

    /// <summary>Evaluates the player at a time, with the engine's last frame lasting <paramref name="frame"/>.</summary>
    public void EvaluateAt(double time, double frame = 0.02)
    {
        Player.UpdateMode = TimelineUpdateMode.Manual;
        Runtime.Loop.Tick(frame);
        Player.Time = time;
        Player.Evaluate();
    }

    public void Dispose()
    {
        Log.Dispose();
        Runtime.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true);
    }
}
