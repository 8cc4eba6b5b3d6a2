using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Loop;

/// <summary>
/// One <see cref="Tick"/> per frame, the same code in the desktop and the headless host:
/// input, scene work and Starts, fixed steps, Update, animation, LateUpdate, render, end of frame and destruction.
/// </summary>
public sealed class GameLoop
{
    /// <summary>At most this many fixed steps per frame, so a slow frame cannot spiral.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private readonly Dictionary<LoopPhase, List<(int Order, long Seq, Action Action)>> _hooks = new();
    private readonly GameClock _clock;
    private readonly LifecycleManager _lifecycle;
    private readonly SceneManager _scenes;
    private double _accumulator;
    private long _seq;

    public GameLoop(GameClock clock, LifecycleManager lifecycle, SceneManager scenes)
    {
        _clock = clock;
        _lifecycle = lifecycle;
        _scenes = scenes;
        foreach (var phase in Enum.GetValues<LoopPhase>()) _hooks[phase] = new();
    }

    /// <summary>Fixed steps taken in the last frame.</summary>
    public int StepsThisFrame { get; private set; }

    /// <summary>Registers work for a phase; lower order runs first, equal orders in registration order.</summary>
    public IDisposable Hook(LoopPhase phase, Action action, int order = 0)
    {
        var entry = (order, _seq++, action);
        var list = _hooks[phase];
        list.Add(entry);
        list.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        return new Unhook(() => list.Remove(entry));
    }

    /// <summary>Runs one frame of <paramref name="frameDelta"/> seconds; <paramref name="render"/> draws when given.</summary>
    public void Tick(double frameDelta, Action? render = null)
    {
        _clock.BeginFrame(frameDelta);
        Run(LoopPhase.Input);

        _scenes.ProcessPending();
        _lifecycle.RunStarts();
        Run(LoopPhase.SceneWork);

        StepsThisFrame = 0;
        if (_clock.TimeScale > 0)
        {
            _accumulator += _clock.DeltaTime;
            var dt = _clock.FixedDeltaTime;
            // A small tolerance keeps 1/60 s frames at exactly one step despite rounding.
            while (_accumulator + 1e-7 >= dt && StepsThisFrame < MaxFixedStepsPerFrame)
            {
                _accumulator -= dt;
                StepsThisFrame++;
                _lifecycle.RunFixedUpdate();
                Run(LoopPhase.FixedStep);
            }
            if (StepsThisFrame == MaxFixedStepsPerFrame && _accumulator > dt) _accumulator = 0;
            if (_accumulator < 0) _accumulator = 0;
        }

        _lifecycle.RunUpdate();
        Run(LoopPhase.Update);
        Run(LoopPhase.Animation);
        _lifecycle.RunLateUpdate();
        Run(LoopPhase.LateUpdate);
        if (render != null)
        {
            try { render(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        Run(LoopPhase.EndOfFrame);
        _lifecycle.ProcessDestroyQueue();
        EngineLog.Flush();
    }

    private void Run(LoopPhase phase)
    {
        var list = _hooks[phase];
        if (list.Count == 0) return;
        foreach (var (_, _, action) in list.ToArray())
        {
            try { action(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    private sealed class Unhook(Action undo) : IDisposable
    {
        private Action? _undo = undo;

        public void Dispose()
        {
            _undo?.Invoke();
            _undo = null;
        }
    }
}
