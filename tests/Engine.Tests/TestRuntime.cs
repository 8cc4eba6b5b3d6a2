/*
 * Gives each test its own engine runtime, with a fixed seed and time that moves only when Tick is
 * called.
 */
using Engine.Runtime;

namespace Engine.Tests;

/// <summary>A simulated-clock runtime in a temporary data folder, deleted on dispose.</summary>
public sealed class TestRuntime : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "engine-test-" + Guid.NewGuid().ToString("N"));

    public TestRuntime()
    {
        Runtime = new EngineRuntime(new RuntimeOptions { SimulatedClock = true, DataDirectory = _dataDir, Seed = 1 });
    }

    public EngineRuntime Runtime { get; }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Loop.Tick(Frame);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        // Runs after the runtime is disposed, and checks first because Directory.Delete throws
        // when the folder does not exist.
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true);
    }
}
