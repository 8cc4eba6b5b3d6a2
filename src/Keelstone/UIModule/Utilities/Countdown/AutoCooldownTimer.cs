using Engine.Injection;
using Engine.Reactive;
using Engine.Signals;
using Keelstone.Utilities.ApplicationServices;
using R3;

namespace Keelstone.UIModule.Utilities.Countdown;

/// <summary>
/// A pooled countdown that ticks rarely while much time is left: once a day above <c>minDays</c> days, once an hour
/// above <c>minHours</c> hours, once a minute above <c>minMinutes</c> minutes, else every second. It reports the time
/// left at every tick, completes at the tick that reports zero or less, and catches up on the time spent in the
/// background. Take one from <see cref="Factory"/>; disposing it stops it and returns it to its pool.
/// </summary>
public sealed class AutoCooldownTimer : IDisposable, IPoolable<IMemoryPool>
{
    private readonly int _minDays;
    private readonly int _minHours;
    private readonly int _minMinutes;
    private readonly SignalBus _signalBus;
    private long _currentCooldownTime;
    private IDisposable? _observableTimer;
    private Action<long>? _onEveryCycle;
    private Action? _onComplete;
    private IMemoryPool? _pool;

    /// <summary>The container supplies only the signal bus, so pooled timers use the default thresholds.</summary>
    public AutoCooldownTimer(SignalBus signalBus, int minMinutes = 60, int minHours = 24, int minDays = 30)
    {
        _signalBus = signalBus;
        _minMinutes = minMinutes;
        _minHours = minHours;
        _minDays = minDays;
    }

    /// <summary>The seconds left, lowered by the cycle after each tick.</summary>
    public long CurrentCooldownTime => _currentCooldownTime;

    /// <summary>Whether a countdown is running.</summary>
    public bool IsRunning => _observableTimer != null;

    /// <summary>
    /// Starts counting <paramref name="cooldownTime"/> seconds down: the first tick comes at the next update, the
    /// next ones every cycle. <paramref name="depth"/> counts the restarts the timer makes itself and changes nothing.
    /// </summary>
    /// <returns>The timer itself; dispose it to stop early.</returns>
    public IDisposable CountDown(long cooldownTime, Action<long>? onEveryCycleParam, Action? onCompleteParam = null, int depth = 0)
    {
        StopTimer();
        _currentCooldownTime = cooldownTime;
        _onEveryCycle = onEveryCycleParam;
        _onComplete = onCompleteParam;
        var cycle = GetCycleByTime(cooldownTime);
        // Unscaled, so a countdown to a real-world time keeps running while the game is paused.
        _observableTimer = Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(cycle), ReactiveTime.Unscaled)
            .Subscribe(this, (_, timer) => timer.Tick(cycle, depth));
        return this;
    }

    /// <summary>The cycle in seconds for <paramref name="time"/> seconds left (thresholds compared strictly, with fractions).</summary>
    public long GetCycleByTime(long time)
    {
        var span = TimeSpan.FromSeconds(time);
        if (span.TotalDays > _minDays) return 86400;
        if (span.TotalHours > _minHours) return 3600;
        if (span.TotalMinutes > _minMinutes) return 60;
        return 1;
    }

    /// <summary>The application came back from the background: takes off the time spent away.</summary>
    public void OnUpdateTimeAfterFocus(UpdateTimeAfterFocusSignal signal)
    {
        // A timer handed out but not counting has nothing to catch up, and must not return itself to the pool.
        if (_observableTimer is null) return;
        _currentCooldownTime -= (long)signal.MinimizeTime;
        if (_currentCooldownTime > 0)
        {
            CountDown(_currentCooldownTime, _onEveryCycle, _onComplete);
            return;
        }
        Finish();
    }

    /// <summary>Stops the timer, forgets both callbacks and returns the timer to its pool; a second call does nothing more.</summary>
    public void Dispose()
    {
        StopTimer();
        _onEveryCycle = null;
        _onComplete = null;
        _pool?.Despawn(this);
    }

    /// <summary>Taken from the pool.</summary>
    public void OnSpawned(IMemoryPool pool)
    {
        _pool = pool;
        _signalBus.Subscribe<UpdateTimeAfterFocusSignal>(OnUpdateTimeAfterFocus);
    }

    /// <summary>Returned to the pool.</summary>
    public void OnDespawned()
    {
        _pool = null;
        _signalBus.TryUnsubscribe<UpdateTimeAfterFocusSignal>(OnUpdateTimeAfterFocus);
    }

    private void Tick(long cycle, int depth)
    {
        var subscription = _observableTimer;
        _onEveryCycle?.Invoke(_currentCooldownTime);
        // The owner may have stopped or restarted the timer from its callback.
        if (!ReferenceEquals(subscription, _observableTimer) || subscription is null) return;
        if (_currentCooldownTime <= 0)
        {
            Finish();
            return;
        }
        if (cycle != 1 && GetCycleByTime(_currentCooldownTime) != cycle)
        {
            CountDown(_currentCooldownTime, _onEveryCycle, _onComplete, depth + 1);
            return;
        }
        _currentCooldownTime -= cycle;
    }

    private void Finish()
    {
        var onComplete = _onComplete;
        StopTimer();
        onComplete?.Invoke();
        Dispose();
    }

    private void StopTimer()
    {
        var timer = _observableTimer;
        _observableTimer = null;
        timer?.Dispose();
    }

    /// <summary>Hands out pooled timers; the screen-flow installer binds it.</summary>
    public sealed class Factory : PlaceholderFactory<AutoCooldownTimer>
    {
    }
}
