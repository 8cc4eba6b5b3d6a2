using Engine.Loop;
using R3;

namespace Engine.Reactive;

/// <summary>
/// R3's frame source on our loop: registered work runs once per frame in one loop phase (the update timing for the
/// default provider, the end of the frame for the second one). Work registered while a frame runs starts next frame.
/// </summary>
public sealed class LoopFrameProvider : FrameProvider, IDisposable
{
    private readonly IGameClock _clock;
    private readonly List<IFrameRunnerWorkItem> _items = new();
    private readonly List<IFrameRunnerWorkItem> _added = new();
    private readonly IDisposable _hook;

    public LoopFrameProvider(GameLoop loop, IGameClock clock, LoopPhase phase, int order)
    {
        _clock = clock;
        Phase = phase;
        _hook = loop.Hook(phase, Run, order);
    }

    public LoopPhase Phase { get; }

    public int RegisteredCount
    {
        get { lock (_added) return _items.Count + _added.Count; }
    }

    public override long GetFrameCount() => _clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        lock (_added) _added.Add(callback);
    }

    private void Run()
    {
        lock (_added)
        {
            _items.AddRange(_added);
            _added.Clear();
        }
        if (_items.Count == 0) return;
        var frame = _clock.FrameCount;
        // Finished items are squeezed out in place, in order: a predicate capturing the frame would be garbage each frame.
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (Continues(item, frame)) _items[kept++] = item;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }

    private static bool Continues(IFrameRunnerWorkItem item, long frame)
    {
        try
        {
            return item.MoveNext(frame);
        }
        catch (Exception e)
        {
            ObservableSystem.GetUnhandledExceptionHandler().Invoke(e);
            return false;
        }
    }

    public void Dispose() => _hook.Dispose();
}
