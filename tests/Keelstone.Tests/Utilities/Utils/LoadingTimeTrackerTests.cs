/*
 * Checks LoadingTimeTracker, which times loading steps on the engine's real-time clock and
 * subtracts the pauses that finished meanwhile. StartTrack notes a start, EndTrack records the
 * result once, and GenReport gives the recorded steps in milliseconds under their lower-case
 * names. The tracker is static, so it is cleared before and after each test. Time moves only when
 * a test ticks the engine, which makes the expected numbers exact.
 */
using Engine.Diagnostics;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.Utils;

[Collection("Engine")]
public sealed class LoadingTimeTrackerTests : IDisposable
{
    private readonly RunningEngine _engine = new();
    private readonly CapturingLogSink _log = new();

    public LoadingTimeTrackerTests() => LoadingTimeTracker.Clear();

    public void Dispose()
    {
        LoadingTimeTracker.Clear();
        _log.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Tick takes a step, not a point in time, so the current reading is subtracted. The times used
    /// in one test therefore have to rise.
    /// </summary>
    private void AdvanceTo(double realtime) => _engine.Tick(realtime - _engine.Runtime.Clock.RealtimeSinceStartup);

    [Fact]
    public void A_step_is_timed_in_real_time_minus_the_finished_pauses()
    {
        AdvanceTo(2.0);
        LoadingTimeTracker.StartTrack(LoadTime.LoadScene);
        // The two lists are paired by index; this pair is a pause from 3.0 to 4.0, one second
        // long.
        LoadingTimeTracker.StartPauseTime.Add(3.0f);
        LoadingTimeTracker.EndPauseTime.Add(4.0f);
        AdvanceTo(5.5);
        LoadingTimeTracker.EndTrack(LoadTime.LoadScene);

        // The step ran from 2 to 5.5 with one second paused, so 5.5 - 2 - 1 = 2.5. The result line
        // is logged with the kind Error even though nothing failed.
        Assert.Equal(new[] { "LoadScene takes 2.5 2 -> 5.5, totalPauseTime=1" }, _log.Messages(LogKind.Error));
        var report = LoadingTimeTracker.GenReport();
        Assert.Equal(2500, Assert.IsType<int>(Assert.Single(report, e => e.Key == "loadscene").Value));
    }

    [Fact]
    public void Pauses_stop_counting_at_the_first_one_that_ends_after_now()
    {
        AdvanceTo(0.5);
        LoadingTimeTracker.StartTrack(LoadTime.Login);
        LoadingTimeTracker.StartPauseTime.AddRange([1.0f, 2.0f, 3.0f]);
        // The second pause is still running at the end; the third, though finished, is not counted either.
        LoadingTimeTracker.EndPauseTime.AddRange([1.5f, 9.0f, 3.5f]);
        AdvanceTo(5.0);
        LoadingTimeTracker.EndTrack(LoadTime.Login);
        // Only the first pause, half a second, is taken off: 5.0 - 0.5 - 0.5 = 4.0 seconds.
        // Counting the third as well would give 3500.
        Assert.Equal(4000, LoadingTimeTracker.GenReport()["login"]);
    }

    [Fact]
    public void A_pause_end_without_its_start_is_reported_and_ends_the_sum()
    {
        LoadingTimeTracker.StartTrack(LoadTime.Total);
        LoadingTimeTracker.StartPauseTime.Add(1.0f);
        // The second end has no start at index 1. The first pair still counts, so the step takes 4
        // - 0 - 1 = 3 seconds, and the log names the index and both lists.
        LoadingTimeTracker.EndPauseTime.AddRange([2.0f, 3.0f]);
        AdvanceTo(4.0);
        LoadingTimeTracker.EndTrack(LoadTime.Total);

        Assert.Contains("Error here: 1 [1.0] [2.0,3.0]", _log.Messages(LogKind.Error));
        Assert.Equal(3000, LoadingTimeTracker.GenReport()["total"]);
    }

    [Fact]
    public void Restarting_overwrites_the_start_and_a_recorded_step_ignores_later_ends()
    {
        AdvanceTo(1.0);
        LoadingTimeTracker.StartTrack(LoadTime.LoadScene);
        AdvanceTo(2.0);
        LoadingTimeTracker.StartTrack(LoadTime.LoadScene);
        // The second start is reported but still takes effect, so the step is measured from 2.0
        // and not from 1.0.
        Assert.Equal(new[] { "[ERROR] Already tracking LoadScene" }, _log.Messages(LogKind.Error));

        AdvanceTo(3.0);
        LoadingTimeTracker.EndTrack(LoadTime.LoadScene);
        AdvanceTo(7.0);
        // The step is already recorded as 3.0 - 2.0 = 1 second. This new pair at 7.0 would measure
        // 0 if it were accepted.
        LoadingTimeTracker.StartTrack(LoadTime.LoadScene);
        LoadingTimeTracker.EndTrack(LoadTime.LoadScene);
        Assert.Equal(1000, LoadingTimeTracker.GenReport()["loadscene"]);
    }

    [Fact]
    public void Ending_a_step_that_never_started_does_nothing()
    {
        LoadingTimeTracker.EndTrack(LoadTime.LoadConfig);
        Assert.Empty(_log.Entries);
        Assert.Empty(LoadingTimeTracker.GenReport());
    }

    [Fact]
    public void An_end_from_a_worker_thread_waits_for_the_main_thread()
    {
        LoadingTimeTracker.StartTrack(LoadTime.ReadBlueprint);
        AdvanceTo(1.0);
        var worker = new Thread(() => LoadingTimeTracker.EndTrack(LoadTime.ReadBlueprint));
        worker.Start();
        // After Join the worker's call has certainly returned, so the empty report means the end
        // was put off and not merely late.
        worker.Join();
        Assert.Empty(LoadingTimeTracker.GenReport());

        // Drained at the start of the next frame's update, before that frame's time is read.
        _engine.Tick(0.5);
        // The end time is taken when the call runs on the main thread: 1.0 plus the tick of 0.5
        // gives 1500, not the 1000 of the moment the worker called.
        Assert.Equal(1500, LoadingTimeTracker.GenReport()["readblueprint"]);
    }

    [Fact]
    public void Clear_forgets_steps_pauses_and_the_sent_flag()
    {
        LoadingTimeTracker.StartTrack(LoadTime.LoadBundle);
        LoadingTimeTracker.EndTrack(LoadTime.LoadBundle);
        LoadingTimeTracker.StartPauseTime.Add(1f);
        LoadingTimeTracker.EndPauseTime.Add(2f);
        LoadingTimeTracker.SentAnalytics = true;

        LoadingTimeTracker.Clear();

        Assert.Empty(LoadingTimeTracker.GenReport());
        Assert.Empty(LoadingTimeTracker.StartPauseTime);
        Assert.Empty(LoadingTimeTracker.EndPauseTime);
        Assert.False(LoadingTimeTracker.SentAnalytics);
        // The EndTrack above left a log line. With the log emptied, a silent StartTrack shows that
        // the step is no longer known, as it would otherwise report that it is already tracked.
        _log.Clear();
        LoadingTimeTracker.StartTrack(LoadTime.LoadBundle);
        Assert.Empty(_log.Entries);
    }
}
