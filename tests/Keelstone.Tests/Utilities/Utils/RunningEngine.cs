using Engine.Input;
using Engine.Runtime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Keelstone.Tests.Utilities.Utils;

/// <summary>A simulated-clock engine in a temporary data folder, removed on dispose.</summary>
public sealed class RunningEngine : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "keelstone-test-" + Guid.NewGuid().ToString("N"));

    public RunningEngine(DateTime? startUtc = null)
    {
        Runtime = new EngineRuntime(new RuntimeOptions { SimulatedClock = true, DataDirectory = _dataDir, StartUtc = startUtc });
    }

    public EngineRuntime Runtime { get; }

    public void Tick(double seconds = Frame) => Runtime.Loop.Tick(seconds);

    /// <summary>One frame with the pointer at (x, y) window pixels and the left button as given.</summary>
    public void Pointer(float x, float y, bool down)
    {
        Runtime.Input.Apply(new RawInput(new Vector2(x, y), down, false, 0, Array.Empty<Keys>()));
        Tick();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true);
    }
}
