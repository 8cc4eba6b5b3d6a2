using Engine.Diagnostics;
using Engine.Loop;

namespace Engine.Reactive;

/// <summary>
/// A <see cref="TimeProvider"/> whose time is one of the loop's clocks (scaled, unscaled or real time). Its timers
/// fire on the main thread at the update timing, at most once per frame each, so scaled timers stop at time scale 0.
/// R3's time operators and <c>Task.Delay(t, provider)</c> both run on it.
/// </summary>
public sealed class LoopTimeProvider : TimeProvider, IDisposable
{
    private readonly IGameClock _clock;
    private readonly Func<IGameClock, double> _now;
    private readonly List<LoopTimer> _timers = new();
    private readonly IDisposable _hook;

    public LoopTimeProvider(GameLoop loop, IGameClock clock, Func<IGameClock, double> now, int order)
    {
        _clock = clock;
        _now = now;
        _hook = loop.Hook(LoopPhase.Update, Run, order);
    }

    /// <summary>Seconds on this provider's clock.</summary>
    public double Now => _now(_clock);

    public int ActiveTimers
    {
        get { lock (_timers) return _timers.Count(t => t.Due.HasValue); }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Now * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => _clock.UtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new LoopTimer(this, callback, state);
        lock (_timers) _timers.Add(timer);
        timer.Change(dueTime, period);
        return timer;
    }

    private void Run()
    {
        LoopTimer[] timers;
        lock (_timers)
        {
            if (_timers.Count == 0) return;
            timers = _timers.ToArray();
        }
        var now = Now;
        foreach (var t in timers)
        {
            if (!t.TakeIfDue(now)) continue;
            try
            {
                t.Callback(t.State);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }

    private void Remove(LoopTimer timer)
    {
        lock (_timers) _timers.Remove(timer);
    }

    public void Dispose() => _hook.Dispose();

    private sealed class LoopTimer(LoopTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        private readonly object _gate = new();
        private double? _due;
        private double _period;
        private bool _disposed;

        public TimerCallback Callback { get; } = callback;

        public object? State { get; } = state;

        public double? Due
        {
            get { lock (_gate) return _due; }
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (_gate)
            {
                if (_disposed) return false;
                _due = dueTime == Timeout.InfiniteTimeSpan ? null : owner.Now + Math.Max(0, dueTime.TotalSeconds);
                // Zero or infinite period means one shot, as with System.Threading timers.
                _period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.TotalSeconds;
                return true;
            }
        }

        public bool TakeIfDue(double now)
        {
            lock (_gate)
            {
                // The tolerance keeps a 1 s timer on the 60th frame of 1/60 s despite rounding.
                if (_disposed || _due is not { } due || now + 1e-7 < due) return false;
                if (_period > 0)
                {
                    // No catch-up bursts after a long frame: at most one tick per frame.
                    var next = due + _period;
                    _due = next > now ? next : now + _period;
                }
                else
                {
                    _due = null;
                }
                return true;
            }
        }

        public void Dispose()
        {
            lock (_gate) _disposed = true;
            owner.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
