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

    // Per phase, the hooks in run order. Hooking and unhooking replace the array, so a frame walks the one it found
    // without copying it: changes made by a hook act from the next walk on.
    private readonly Entry[][] _hooks;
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
        _hooks = new Entry[Enum.GetValues<LoopPhase>().Max(p => (int)p) + 1][];
        for (var i = 0; i < _hooks.Length; i++) _hooks[i] = [];
    }

    private readonly record struct Entry(int Order, long Seq, Action Action);

    /// <summary>Fixed steps taken in the last frame.</summary>
    public int StepsThisFrame { get; private set; }

    /// <summary>Registers work for a phase; lower order runs first, equal orders in registration order.</summary>
    public IDisposable Hook(LoopPhase phase, Action action, int order = 0)
    {
        var entry = new Entry(order, _seq++, action);
        var list = new List<Entry>(_hooks[(int)phase]) { entry };
        list.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        _hooks[(int)phase] = list.ToArray();
        return new Unhook(() => _hooks[(int)phase] = Array.FindAll(_hooks[(int)phase], h => h != entry));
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
        foreach (var hook in _hooks[(int)phase])
        {
            try { hook.Action(); }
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
