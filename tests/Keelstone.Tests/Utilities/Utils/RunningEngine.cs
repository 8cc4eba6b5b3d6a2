using Engine.Input;
using Engine.Runtime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Keelstone.Tests.Utilities.Utils;

/// <summary>A simulated-clock engine in a temporary data folder, removed on dispose, with a pointer to drive it.</summary>
public sealed class RunningEngine : IDisposable
{
    public const double Frame = TestRuntime.Frame;

    private readonly TestRuntime _test;

    public RunningEngine(DateTime? startUtc = null)
    {
        _test = new TestRuntime(o => o with { StartUtc = startUtc });
    }

    public EngineRuntime Runtime => _test.Runtime;

    /// <summary>One frame lasting <paramref name="seconds"/>.</summary>
    public void Tick(double seconds = Frame) => _test.Tick(1, seconds);

    /// <inheritdoc cref="TestRuntime.TickUntil"/>
    public bool TickUntil(Func<bool> done, TimeSpan? timeout = null) => _test.TickUntil(done, timeout);

    /// <summary>One frame with the pointer at (x, y) window pixels and the left button as given.</summary>
    public void Pointer(float x, float y, bool down)
    {
        Runtime.Input.Apply(new RawInput(new Vector2(x, y), down, false, 0, Array.Empty<Keys>()));
        Tick();
    }

    public void Dispose() => _test.Dispose();
}
