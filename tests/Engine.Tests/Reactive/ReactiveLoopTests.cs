/*
 * Checks that R3 observables and time providers are driven by the engine loop. TestRuntime
 * installs the loop's providers as R3's defaults, Tick advances whole frames of 1/60 s, and the
 * tests count what fired by then. The log sink captures errors that no subscriber handled.
 */
using Engine.Diagnostics;
using Engine.Reactive;
using R3;

namespace Engine.Tests.Reactive;

[Collection("Engine")]
public sealed class ReactiveLoopTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private readonly CapturingLogSink _log = new();

    /// <summary>
    /// The first test has already disposed the runtime when this runs, so disposing it twice has to
    /// work.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _t.Dispose();
    }

    [Fact]
    public void Frame_work_runs_once_per_loop_frame_and_the_defaults_are_restored_afterwards()
    {
        Assert.Same(_t.Runtime.Services.Reactive.Frames, ObservableSystem.DefaultFrameProvider);
        var frames = new List<long>();
        var ends = 0;
        using var every = Observable.EveryUpdate().Subscribe(_ => frames.Add(_t.Runtime.Clock.FrameCount));
        using var atEnd = Observable.EveryUpdate(ReactiveTime.EndOfFrame).Subscribe(_ => ends++);
        using var later = Observable.TimerFrame(2).Subscribe(_ => frames.Add(-1));
        _t.Tick(3);
        // The two-frame timer fires during frame 2, after the per-frame subscription made before
        // it, hence -1 between 2 and 3.
        Assert.Equal(new long[] { 1, 2, -1, 3 }, frames);
        Assert.Equal(3, ends);

        var own = _t.Runtime.Services.Reactive.Frames;
        _t.Dispose();
        Assert.NotSame(own, ObservableSystem.DefaultFrameProvider);
    }

    [Fact]
    public void Scaled_timers_stop_at_time_scale_zero_and_unscaled_ones_keep_time()
    {
        _t.Runtime.Clock.TimeScale = 0f;
        var scaled = 0;
        var ticks = new List<double>();
        using var a = Observable.Timer(TimeSpan.FromSeconds(0.5)).Subscribe(_ => scaled++);
        using var b = Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(1), ReactiveTime.Unscaled)
            .Subscribe(_ => ticks.Add(Math.Round(_t.Runtime.Clock.UnscaledTime, 3)));

        // 150 frames are 2.5 s of unscaled time. The zero delay still waits for the first frame,
        // at 1/60 = 0.017 s, and the next ticks fall at 1 and 2 s.
        _t.Tick(150);
        Assert.Equal(0, scaled);
        Assert.Equal(new[] { 0.017, 1, 2 }, ticks);

        _t.Runtime.Clock.TimeScale = 1f;
        // Thirty frames make exactly the 0.5 s the timer needs; the frozen frames before must have
        // added nothing.
        _t.Tick(30);
        Assert.Equal(1, scaled);
    }

    [Fact]
    public void A_delay_on_a_loop_time_provider_completes_at_the_update_timing()
    {
        var delay = Task.Delay(TimeSpan.FromSeconds(0.25), ReactiveTime.Scaled);
        // 0.25 s is 15 frames: after 14 (0.233 s) the delay is still pending, and one more
        // completes it.
        _t.Tick(14);
        Assert.False(delay.IsCompleted);
        _t.Tick();
        Assert.True(delay.IsCompletedSuccessfully);
    }

    [Fact]
    public void Unhandled_observable_errors_go_to_the_engine_log()
    {
        var subject = new Subject<int>();
        using var _ = subject.Subscribe(_ => throw new InvalidOperationException("handler broke"));
        // The handler's exception must not reach this caller, or the test would stop here.
        subject.OnNext(1);
        using var frame = Observable.EveryUpdate().Subscribe(_ => throw new FormatException("frame broke"));
        _t.Tick();

        var errors = _log.Entries.Where(e => e.Kind == LogKind.Exception).Select(e => e.Message).ToList();
        Assert.Contains(errors, m => m.StartsWith("Unhandled observable error: System.InvalidOperationException: handler broke"));
        Assert.Contains(errors, m => m.Contains("FormatException: frame broke"));
    }
}
