using System.Diagnostics;
using System.Globalization;
using Engine.Loop;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Hosting;

/// <summary>
/// What --profile measures: each frame's wall time from the host's start of the frame to the end of its present,
/// split into physics (fixed steps with the components' FixedUpdate), update (Update to LateUpdate), draw (the
/// engine's draw calls) and present (what follows them: end-of-frame work, the batch's flush and the swap), with the
/// textured sprites, texture switches and bytes allocated on the main thread. <see cref="Report"/> sums them up over the frames after the first
/// <see cref="WarmupFrames"/>. "first" is the first frame of play with its scene load: the slowest frame up to the one
/// that loads the first scene (frame 1 when no scene loads). "max step" is the slowest fixed step of the whole run.
/// </summary>
public sealed class FrameProfiler : IDisposable
{
    /// <summary>Frames left out of the steady-state figures: loading, first use of code paths, settling.</summary>
    public const int WarmupFrames = 60;

    private static readonly double TicksPerMs = Stopwatch.Frequency / 1000.0;

    private readonly List<IDisposable> _hooks = new();
    private readonly List<Sample> _samples = new(4096);
    private CountingRenderer? _counter;
    private bool _inFrame;
    private long _frameStart, _allocStart, _mark, _drawStart, _drawEnd;
    private long _physics, _update, _maxStep;
    private long _first;
    private bool _sceneLoadedThisFrame, _firstDone;
    private readonly EngineRuntime _runtime;

    public FrameProfiler(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        var loop = runtime.Loop;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
        // Last in their phases: the marks fall after everything the phase runs.
        _hooks.Add(loop.Hook(LoopPhase.SceneWork, () => _mark = Stopwatch.GetTimestamp(), int.MaxValue));
        _hooks.Add(loop.Hook(LoopPhase.FixedStep, EndStep, int.MaxValue));
        _hooks.Add(loop.Hook(LoopPhase.LateUpdate, EndUpdate, int.MaxValue));
    }

    /// <summary>The renderer the frame draws through, so its sprites and texture switches are counted.</summary>
    public IRenderer Wrap(IRenderer renderer)
    {
        if (_counter is null || !ReferenceEquals(_counter.Inner, renderer)) _counter = new CountingRenderer(renderer);
        return _counter;
    }

    public void BeginFrame()
    {
        _inFrame = true;
        _physics = _update = 0;
        _drawStart = _drawEnd = 0;
        _counter?.Reset();
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = _mark = Stopwatch.GetTimestamp();
    }

    public void BeginDraw() => _drawStart = Stopwatch.GetTimestamp();

    public void EndDraw() => _drawEnd = Stopwatch.GetTimestamp();

    /// <summary>Closes the frame (after its present); a second call without a new frame does nothing.</summary>
    public void EndFrame()
    {
        if (!_inFrame) return;
        var end = Stopwatch.GetTimestamp();
        var alloc = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        _inFrame = false;
        var drawEnd = _drawEnd > 0 ? _drawEnd : end;
        var total = end - _frameStart;
        if (!_firstDone)
        {
            _first = Math.Max(_first, total);
            _firstDone = _sceneLoadedThisFrame;
        }
        _samples.Add(new Sample(
            total, _physics, _update, _drawStart > 0 ? drawEnd - _drawStart : 0, end - drawEnd,
            _counter?.Sprites ?? 0, _counter?.Switches ?? 0, alloc));
    }

    private void OnSceneLoaded(Scene.Scene scene, Scene.LoadSceneMode mode) => _sceneLoadedThisFrame = true;

    private void EndStep()
    {
        var now = Stopwatch.GetTimestamp();
        var step = now - _mark;
        _physics += step;
        if (step > _maxStep) _maxStep = step;
        _mark = now;
    }

    private void EndUpdate() => _update += Stopwatch.GetTimestamp() - _mark;

    /// <summary>The profile line: "profile: frames N, p50 X ms, p99 Y ms, physics X ms, ..., max step X ms".</summary>
    public string Report()
    {
        // Short runs have no steady state past the warm-up; they are summed over all frames but the first.
        var skip = _samples.Count > WarmupFrames ? WarmupFrames : Math.Min(1, _samples.Count);
        var steady = _samples.Skip(skip).ToList();
        var totals = steady.Select(s => s.Total).Order().ToList();
        var inv = CultureInfo.InvariantCulture;
        string Ms(double ticks) => (ticks / TicksPerMs).ToString("0.00", inv);
        double Mean(Func<Sample, double> f) => steady.Count == 0 ? 0 : steady.Average(f);
        double Percentile(double p) => totals.Count == 0 ? 0 : totals[Math.Clamp((int)Math.Ceiling(p * totals.Count) - 1, 0, totals.Count - 1)];
        var first = _firstDone ? _first : _samples.Count > 0 ? _samples[0].Total : 0;
        return string.Create(inv,
            $"profile: frames {_samples.Count}, p50 {Ms(Percentile(0.50))} ms, p99 {Ms(Percentile(0.99))} ms, " +
            $"physics {Ms(Mean(s => s.Physics))} ms, update {Ms(Mean(s => s.Update))} ms, draw {Ms(Mean(s => s.Draw))} ms, " +
            $"present {Ms(Mean(s => s.Present))} ms, sprites {Mean(s => s.Sprites):0}, textures {Mean(s => s.Switches):0}, " +
            $"alloc {Mean(s => s.Allocated):0} bytes/frame, first {Ms(first)} ms, max step {Ms(_maxStep)} ms");
    }

    public void Dispose()
    {
        _runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        foreach (var h in _hooks) h.Dispose();
        _hooks.Clear();
    }

    private readonly record struct Sample(long Total, long Physics, long Update, long Draw, long Present, int Sprites, int Switches, long Allocated);
}
