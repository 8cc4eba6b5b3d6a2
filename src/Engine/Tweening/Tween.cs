using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Tweening;

/// <summary>
/// Something that changes over time: a duration per loop, a delay, an ease, loops, its own clock (scaled game time,
/// or unscaled with <see cref="IsIndependentUpdate"/>) and callbacks. A tween plays from the next animation phase
/// after it is made, unless paused first; it captures its start value when its delay is over. At the end it
/// completes and, with <see cref="AutoKill"/>, is killed. A tween whose target is destroyed is killed without a
/// completion and without a log line. Await a tween (or <see cref="AsTask"/>) to resume when it ends either way.
/// </summary>
public abstract class Tween
{
    private TaskCompletionSource? _ended;
    private double _delayElapsed;
    private double _elapsed;
    private Action? _onStart, _onPlay, _onPause, _onUpdate, _onStepComplete, _onComplete, _onKill;

    internal TweenManager? Manager;

    /// <summary>The object the tween changes (for kill by target and the destroyed check).</summary>
    public object? Target { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; } = LoopType.Restart;

    public Ease Ease { get; internal set; } = Tweens.DefaultEase;

    internal Func<float, float>? CustomEase { get; set; }

    internal float Overshoot { get; set; } = EaseFunctions.DefaultOvershoot;

    /// <summary>Runs on unscaled time, so it moves while the game is paused (time scale 0).</summary>
    public bool IsIndependentUpdate { get; internal set; }

    /// <summary>This tween's own speed multiplier.</summary>
    public float TimeScale { get; set; } = 1f;

    public bool AutoKill { get; internal set; } = true;

    /// <summary>The sequence this tween was added to, or none.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>False once killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Whether the delay has passed and the start value was captured.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)_elapsed;

    public int CompletedLoops { get; private set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Loops times duration, without the delay (one loop for endless ones).</summary>
    internal float PlayDuration => Duration * Math.Max(1, Loops);

    internal void SetOnStart(Action? a) => _onStart = a;
    internal void SetOnPlay(Action? a) => _onPlay = a;
    internal void SetOnPause(Action? a) => _onPause = a;
    internal void SetOnUpdate(Action? a) => _onUpdate = a;
    internal void SetOnStepComplete(Action? a) => _onStepComplete = a;
    internal void SetOnComplete(Action? a) => _onComplete = a;
    internal void SetOnKill(Action? a) => _onKill = a;

    public void Play()
    {
        if (!IsActive || IsPlaying) return;
        if (Parent != null) return;
        IsPlaying = true;
        Fire(_onPlay);
    }

    public void Pause()
    {
        if (!IsActive || !IsPlaying) return;
        IsPlaying = false;
        Fire(_onPause);
    }

    public void TogglePause()
    {
        if (IsPlaying) Pause();
        else Play();
    }

    /// <summary>Back to the start (the delay again when asked) and playing.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive) return;
        Rewind(includeDelay);
        Play();
    }

    /// <summary>Back to the start and paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive) return;
        if (HasStarted) RenderAt(0f);
        _elapsed = 0;
        CompletedLoops = 0;
        IsComplete = false;
        if (includeDelay) _delayElapsed = 0;
        IsPlaying = false;
        OnRewound();
    }

    /// <summary>Jumps to the end: final value, completion callback, then the automatic kill.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        EnsureStarted();
        var end = Loops < 0 ? Duration * (CompletedLoops + 1) : PlayDuration;
        SetElapsed(end);
        Finish();
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it jumps to the end first (firing completion).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete)
        {
            Complete();
            if (!IsActive) return;
        }
        KillNow(callbacks: true);
    }

    /// <summary>Moves to a time (seconds after the delay) and plays or pauses there.</summary>
    public void Goto(float position, bool andPlay = false)
    {
        if (!IsActive) return;
        EnsureStarted();
        _delayElapsed = Delay;
        var end = Loops < 0 ? float.PositiveInfinity : PlayDuration;
        IsComplete = false;
        SetElapsed(Math.Clamp(position, 0f, end));
        IsPlaying = andPlay;
        if (_elapsed >= end) Finish();
    }

    /// <summary>Completes when the tween ends, by completion or by a kill.</summary>
    public Task AsTask()
    {
        _ended ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!IsActive) _ended.TrySetResult();
        return _ended.Task;
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>Captures start values (called once, when the delay ends).</summary>
    protected abstract void Startup();

    /// <summary>Applies the eased progress of the loop with index <paramref name="loop"/>.</summary>
    protected abstract void Apply(float easedProgress, int loop, float loopTime);

    protected virtual void OnRewound() { }

    private const double Tolerance = 1e-6;

    internal bool TargetIsGone => Target is EngineObject o && EngineObject.IsNone(o);

    internal void Advance(float dt)
    {
        if (!IsActive || !IsPlaying) return;
        double step = dt * TimeScale;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += step;
            if (_delayElapsed < Delay - Tolerance) return;
            step = Math.Max(0, _delayElapsed - Delay);
        }
        EnsureStarted();
        if (!IsActive) return;
        var end = Loops < 0 ? float.PositiveInfinity : PlayDuration;
        // Frame times do not add up exactly; a hair short of the end counts as the end.
        var next = _elapsed + step;
        SetElapsed(next + Tolerance >= end ? end : next);
        if (!IsActive) return;
        Fire(_onUpdate);
        if (_elapsed >= end) Finish();
    }

    /// <summary>Plays this tween at a time inside its parent sequence (its own delay included).</summary>
    internal void SequenceGoto(float localTime)
    {
        if (!IsActive) return;
        if (TargetIsGone)
        {
            KillNow(callbacks: false);
            return;
        }
        if (localTime < Delay)
        {
            if (HasStarted) SetElapsed(0f);
            IsComplete = false;
            return;
        }
        EnsureStarted();
        var end = PlayDuration;
        var t = Math.Clamp(localTime - Delay, 0f, end);
        SetElapsed(t);
        Fire(_onUpdate);
        if (t >= end)
        {
            if (!IsComplete)
            {
                IsComplete = true;
                Fire(_onComplete);
            }
        }
        else
        {
            IsComplete = false;
        }
    }

    internal void KillNow(bool callbacks)
    {
        if (!IsActive) return;
        IsActive = false;
        IsPlaying = false;
        OnKilled(callbacks);
        if (callbacks) Fire(_onKill);
        _ended?.TrySetResult();
    }

    protected virtual void OnKilled(bool callbacks) { }

    private void EnsureStarted()
    {
        if (HasStarted) return;
        HasStarted = true;
        try { Startup(); }
        catch (Exception e)
        {
            EngineLog.Exception(e, Target);
            KillNow(callbacks: true);
            return;
        }
        Fire(_onStart);
    }

    private void SetElapsed(double elapsed)
    {
        var previousLoops = CompletedLoops;
        _elapsed = elapsed;
        RenderAt(elapsed);
        if (Duration > 0)
        {
            var loops = (int)Math.Floor(elapsed / Duration + Tolerance);
            if (Loops >= 0) loops = Math.Min(loops, Loops);
            CompletedLoops = loops;
            for (var i = previousLoops; i < loops && IsActive; i++) Fire(_onStepComplete);
        }
    }

    private void RenderAt(double elapsed)
    {
        int loop;
        double local;
        if (Duration <= 0)
        {
            loop = Math.Max(0, Loops - 1);
            local = 0;
        }
        else
        {
            loop = (int)Math.Floor(elapsed / Duration);
            local = elapsed - loop * Duration;
            if (Loops >= 0 && loop >= Loops)
            {
                loop = Loops - 1;
                local = Duration;
            }
        }
        var t = Duration <= 0 ? 1f : (float)Math.Clamp(local / Duration, 0.0, 1.0);
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) t = 1f - t;
        var eased = CustomEase?.Invoke(t) ?? EaseFunctions.Evaluate(Ease, t, Overshoot);
        try { Apply(eased, loop, (float)local); }
        catch (Exception e)
        {
            EngineLog.Exception(e, Target);
            KillNow(callbacks: true);
        }
    }

    private void Finish()
    {
        IsComplete = true;
        IsPlaying = false;
        Fire(_onComplete);
        if (AutoKill && Parent is null) KillNow(callbacks: true);
    }

    private void Fire(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { EngineLog.Exception(e, Target); }
    }
}
