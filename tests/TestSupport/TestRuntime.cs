using System.Diagnostics;
using Engine.Rendering;
using Engine.Runtime;

namespace TestSupport;

/// <summary>
/// A seeded, simulated-clock engine runtime whose data lives in a temporary folder; the test ticks its frames.
/// Fixtures that need more set-up wrap one of these.
/// </summary>
public sealed class TestRuntime : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly bool _ownsFolder;

    /// <summary>A runtime in a temporary folder of its own, deleted on dispose; <paramref name="configure"/> adjusts
    /// the options (start time, content root, ...).</summary>
    public TestRuntime(Func<RuntimeOptions, RuntimeOptions>? configure = null)
        : this(new TempFolder(), ownsFolder: true, configure)
    {
    }

    /// <summary>A runtime over a folder the caller keeps: content written before the start, or data that outlives this
    /// runtime as it outlives a restart. The caller deletes the folder.</summary>
    public TestRuntime(TempFolder folder, Func<RuntimeOptions, RuntimeOptions>? configure = null)
        : this(folder, ownsFolder: false, configure)
    {
    }

    private TestRuntime(TempFolder folder, bool ownsFolder, Func<RuntimeOptions, RuntimeOptions>? configure)
    {
        // An earlier test's faulted task that nobody observed is reported when the collector finalises it; flush those
        // reports now, before this runtime's test starts listening to the log.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Folder = folder;
        _ownsFolder = ownsFolder;
        var options = new RuntimeOptions { SimulatedClock = true, DataDirectory = folder.Data, Seed = 1 };
        try
        {
            Runtime = new EngineRuntime(configure?.Invoke(options) ?? options);
        }
        catch
        {
            if (ownsFolder) folder.Dispose();
            throw;
        }
    }

    public TempFolder Folder { get; }

    public EngineRuntime Runtime { get; }

    public string DataDirectory => Runtime.Content.DataDirectory;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each.</summary>
    public void Tick(int frames = 1, double frameSeconds = Frame)
    {
        for (var i = 0; i < frames; i++) Runtime.Loop.Tick(frameSeconds);
    }

    /// <summary>Runs the whole frames that cover <paramref name="seconds"/>.</summary>
    public void TickSeconds(double seconds) => Tick((int)Math.Ceiling(seconds / Frame - 1e-6));

    /// <summary>Runs frames, drawing the last one to <paramref name="renderer"/>.</summary>
    public void TickAndDraw(IRenderer renderer, int frames = 1)
    {
        Tick(frames - 1);
        Runtime.Loop.Tick(Frame, () => Runtime.Rendering.Render(renderer));
    }

    /// <summary>
    /// Ticks frames until <paramref name="done"/> holds, sleeping a little between them so that work on workers and
    /// sockets gets wall time; false when it still fails after <paramref name="timeout"/> (ten seconds by default).
    /// </summary>
    public bool TickUntil(Func<bool> done, TimeSpan? timeout = null)
    {
        var clock = Stopwatch.StartNew();
        var limit = timeout ?? DefaultTimeout;
        while (!done())
        {
            if (clock.Elapsed > limit) return false;
            Tick();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Ticks until the task ends, then gives its outcome; a task still running after the timeout fails.</summary>
    public void Await(Task task, TimeSpan? timeout = null)
    {
        if (!TickUntil(() => task.IsCompleted, timeout)) throw new TimeoutException("The task did not finish.");
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, TimeSpan? timeout = null)
    {
        Await((Task)task, timeout);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownsFolder) Folder.Dispose();
    }
}
