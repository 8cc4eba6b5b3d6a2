using Engine.Runtime;
using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Tests.Utilities.TimelineUtils;

/// <summary>A simulated engine with a stopped timeline player (no play on awake) and a log capture.</summary>
public sealed class TimelineFixture : IDisposable
{
    private readonly TestRuntime _test = new();

    public TimelineFixture()
    {
        Log = new Engine.Diagnostics.CapturingLogSink();
        Asset = new TimelineAsset("test");
        Player = new SceneObject("Director").AddComponent<TimelinePlayer>();
        Player.PlayOnAwake = false;
        Player.Asset = Asset;
    }

    public EngineRuntime Runtime => _test.Runtime;

    public Engine.Diagnostics.CapturingLogSink Log { get; }

    public TimelineAsset Asset { get; }

    public TimelinePlayer Player { get; }

    public void Tick(int frames = 1, double dt = TestRuntime.Frame) => _test.Tick(frames, dt);

    /// <summary>Evaluates the player at a time, with the engine's last frame lasting <paramref name="frame"/>.</summary>
    public void EvaluateAt(double time, double frame = 0.02)
    {
        Player.UpdateMode = TimelineUpdateMode.Manual;
        _test.Tick(1, frame);
        Player.Time = time;
        Player.Evaluate();
    }

    public void Dispose()
    {
        Log.Dispose();
        _test.Dispose();
    }
}
