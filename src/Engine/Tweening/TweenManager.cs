using Engine.Loop;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// Plays a runtime's tweens in the animation phase, each on its own clock. Tweens made during the phase join from
/// the next frame. A tween whose target was destroyed is killed before it would touch it.
/// </summary>
public sealed class TweenManager
{
    private static TweenManager? _current;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _joining = new();
    private bool _updating;

    static TweenManager() => EngineRuntime.RegisterStaticReset(() => _current = null);

    private TweenManager(EngineRuntime runtime)
    {
        Runtime = runtime;
        runtime.Loop.Hook(LoopPhase.Animation, Update);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>Live top-level tweens (sequences count once).</summary>
    public int ActiveCount => _tweens.Count(t => t.IsActive) + _joining.Count(t => t.IsActive);

    public static TweenManager Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (_current is { } c && ReferenceEquals(c.Runtime, runtime)) return c;
            _current = new TweenManager(runtime);
            return _current;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Manager = this;
        if (_updating) _joining.Add(tween);
        else _tweens.Add(tween);
        return tween;
    }

    internal void Detach(Tween tween)
    {
        _tweens.Remove(tween);
        _joining.Remove(tween);
        tween.Manager = null;
    }

    /// <summary>Every live top-level tween, oldest first.</summary>
    public IEnumerable<Tween> All() => _tweens.Concat(_joining).Where(t => t.IsActive).ToArray();

    private void Update()
    {
        if (_joining.Count > 0)
        {
            _tweens.AddRange(_joining);
            _joining.Clear();
        }
        var clock = Runtime.Clock;
        _updating = true;
        try
        {
            for (var i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (!t.IsActive) continue;
                if (t.TargetIsGone)
                {
                    t.KillNow(callbacks: true);
                    continue;
                }
                t.Advance(t.IsIndependentUpdate ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
        }
        finally
        {
            _updating = false;
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }
}
