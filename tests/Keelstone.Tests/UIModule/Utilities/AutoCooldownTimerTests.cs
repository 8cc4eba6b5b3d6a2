/*
 * Tests the pooled countdown timer by ticking a running engine in frames of 0.1 s. Each test
 * starts a countdown with Report and Complete as callbacks, moves time on with RunSeconds, then
 * compares the collected reports, the completion count and the pool's counters. xUnit builds a new
 * instance for each test, so these fields start empty. The constructor declares the focus signal
 * and binds the pool before a test asks Factory for a timer.
 */
using Engine.Injection;
using Engine.Signals;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.Utilities.Countdown;
using Keelstone.Utilities.ApplicationServices;

namespace Keelstone.Tests.UIModule.Utilities;

[Collection("Engine")]
public sealed class AutoCooldownTimerTests : IDisposable
{
    // Frames of 0.1 s (the clock's largest step) keep long countdowns short to run.
    private const double Step = 0.1;

    private readonly RunningEngine _engine = new();
    private readonly DiContainer _container;
    private readonly List<(double At, long Left)> _reports = new();
    private int _completions;

    public AutoCooldownTimerTests()
    {
        _container = new DiContainer(_engine.Runtime);
        _container.DeclareSignal<UpdateTimeAfterFocusSignal>();
        _container.BindFactory<AutoCooldownTimer, AutoCooldownTimer.Factory>().FromPoolableMemoryPool();
    }

    public void Dispose() => _engine.Dispose();

    private AutoCooldownTimer.Factory Factory => _container.Resolve<AutoCooldownTimer.Factory>();

    /// <summary>
    /// Unscaled time keeps moving while TimeScale is 0, so report times stay meaningful in the
    /// paused test.
    /// </summary>
    private double Now => _engine.Runtime.Clock.UnscaledTime;

    /// <summary>
    /// Rounding to one decimal, the size of a frame, removes the error that builds up from adding
    /// 0.1 many times.
    /// </summary>
    private void Report(long left) => _reports.Add((Math.Round(Now, 1), left));

    private void Complete() => _completions++;

    private void RunSeconds(double seconds)
    {
        // Time moves in whole frames: 2.05 s gives 20 of them and 1.05 s gives 10, so the extra
        // 0.05 adds none.
        for (var i = 0; i < (int)Math.Round(seconds / Step); i++) _engine.Tick(Step);
    }

    /// <summary>
    /// Ninety seconds give 91 reports, since both 90 and 0 are reported. Running 95 s leaves room
    /// for a surplus tick or a second completion to show up.
    /// </summary>
    [Fact]
    public void A_short_countdown_reports_every_second_down_to_zero_then_completes_once_and_returns_to_its_pool()
    {
        var timer = Factory.Create();
        var start = Now;
        timer.CountDown(90, Report, Complete);
        _engine.Runtime.Clock.TimeScale = 0f; // a pause does not stop it
        RunSeconds(95);

        Assert.Equal(Enumerable.Range(0, 91).Select(i => 90L - i), _reports.Select(r => r.Left));
        // Ticks keep to the start time; the first is delivered at the next update.
        Assert.Equal(90, _reports[^1].At - start, 3);
        Assert.Equal(1, _completions);
        Assert.False(timer.IsRunning);
        Assert.Equal(0, Factory.Pool!.NumActive);
    }

    /// <summary>
    /// Above 3600 s left the cycle is 60 s, so 7200 down to 3660 makes 60 reports. The 61st is
    /// 3600, where the cycle drops to 1 s and the restart reports 3600 again before 3599.
    /// </summary>
    [Fact]
    public void A_two_hour_countdown_ticks_each_minute_then_restarts_per_second_repeating_the_hour_mark()
    {
        Factory.Create().CountDown(7200, Report, Complete);
        RunSeconds(3605);

        var minuteTicks = _reports.TakeWhile(r => r.Left > 3600).ToList();
        Assert.Equal(Enumerable.Range(0, 60).Select(i => 7200L - 60 * i), minuteTicks.Select(r => r.Left));
        // The first report is left out because it arrives a frame after the start, while later
        // ones keep to the start time; its gap to the second is therefore shorter than 60 s.
        Assert.All(minuteTicks.Skip(1).Zip(minuteTicks.Skip(2)), p => Assert.Equal(60, p.Second.At - p.First.At, 3));
        Assert.Equal(new long[] { 3600, 3600, 3599, 3598, 3597, 3596 }, _reports.Skip(60).Take(6).Select(r => r.Left));
        // The restart's first tick comes at once (the next frame), then one a second from the restart.
        Assert.Equal(Step, _reports[61].At - _reports[60].At, 3);
        // Measured from the first 3600, not from its repeat a frame later, which shows that the
        // late first tick does not push back the following ones.
        Assert.Equal(1, _reports[62].At - _reports[60].At, 3);
        Assert.Equal(0, _completions);
    }

    /// <summary>
    /// The value is reported as given, so -5 arrives as -5 and not as 0; three seconds of frames
    /// would reveal a repeat.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_countdown_with_no_time_left_reports_it_once_and_completes(long seconds)
    {
        Factory.Create().CountDown(seconds, Report, Complete);
        RunSeconds(3);
        Assert.Equal(new[] { seconds }, _reports.Select(r => r.Left));
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Missing_callbacks_are_skipped()
    {
        var timer = Factory.Create();
        timer.CountDown(2, null);
        RunSeconds(3);
        Assert.False(timer.IsRunning);
        Assert.Equal(0, Factory.Pool!.NumActive);
    }

    /// <summary>
    /// One timer was created, so one inactive entry after two disposals shows that it went back to
    /// the pool only once. Disposal by the owner does not count as completion.
    /// </summary>
    [Fact]
    public void Disposing_by_the_owner_stops_the_ticks_and_a_second_dispose_does_nothing_more()
    {
        var handle = Factory.Create().CountDown(30, Report, Complete);
        RunSeconds(2.05);
        handle.Dispose();
        handle.Dispose();
        RunSeconds(5);
        Assert.Equal(new long[] { 30, 29, 28 }, _reports.Select(r => r.Left));
        Assert.Equal(0, _completions);
        Assert.Equal(0, Factory.Pool!.NumActive);
        Assert.Equal(1, Factory.Pool.NumInactive);
    }

    /// <summary>
    /// With 97 left, 40.9 s away leads to 57, so the fraction does not cost a further second. The
    /// restart reports 57 on the next frame and 56 one second after the signal.
    /// </summary>
    [Fact]
    public void Coming_back_from_the_background_takes_off_the_time_away_and_restarts_at_once()
    {
        Factory.Create().CountDown(100, Report, Complete);
        RunSeconds(2.05); // reported 100, 99, 98; 97 left
        _container.SignalBus.Fire(new UpdateTimeAfterFocusSignal { MinimizeTime = 40.9 });
        RunSeconds(1.05);
        Assert.Equal(new long[] { 100, 99, 98, 57, 56 }, _reports.Select(r => r.Left));
    }

    /// <summary>
    /// Running out while away completes without a closing 0 report. The second signal reaches the
    /// timer after its return to the pool and would raise the completion count if it were still
    /// subscribed.
    /// </summary>
    [Fact]
    public void Coming_back_after_the_time_ran_out_completes_once_and_the_pooled_timer_stops_listening()
    {
        var timer = Factory.Create();
        timer.CountDown(100, Report, Complete);
        RunSeconds(1.05);
        _container.SignalBus.Fire(new UpdateTimeAfterFocusSignal { MinimizeTime = 500 });
        _container.SignalBus.Fire(new UpdateTimeAfterFocusSignal { MinimizeTime = 500 });
        RunSeconds(3);

        Assert.Equal(1, _completions);
        Assert.False(timer.IsRunning);
        Assert.Equal(0, Factory.Pool!.NumActive);
        Assert.Equal(new long[] { 100, 99 }, _reports.Select(r => r.Left));
    }

    /// <summary>
    /// A value exactly on a threshold takes the finer cycle: 3601 gives 60 but 3600 gives 1. Zero
    /// and negative values fall to one second.
    /// </summary>
    [Theory]
    [InlineData(31 * 86400L, 86400)]
    [InlineData(30 * 86400L + 1, 86400)]
    [InlineData(30 * 86400L, 3600)]
    [InlineData(24 * 3600L + 1, 3600)]
    [InlineData(24 * 3600L, 60)]
    [InlineData(3601, 60)]
    [InlineData(3600, 1)]
    [InlineData(0, 1)]
    [InlineData(-10, 1)]
    public void The_cycle_follows_the_time_left_with_strict_thresholds(long left, long cycle) =>
        Assert.Equal(cycle, new AutoCooldownTimer(_container.SignalBus).GetCycleByTime(left));

    [Fact]
    public void Thresholds_given_to_the_constructor_replace_the_defaults()
    {
        // With each threshold at one unit, 60 s is not above a minute and keeps the cycle of 1,
        // while 61, 3601 and 86401 each pass the next threshold by a second.
        var timer = new AutoCooldownTimer(_container.SignalBus, minMinutes: 1, minHours: 1, minDays: 1);
        Assert.Equal(new long[] { 1, 60, 3600, 86400 }, new long[] { 60, 61, 3601, 86401 }.Select(timer.GetCycleByTime));
    }
}
