/*
 * Checks when GameTask waits resume relative to the frame loop, how they are cancelled and how
 * they move between threads. Each test starts some waits, advances the simulated clock with
 * TestRuntime.Tick and then inspects the task state or the order of entries in the shared log.
 * Nothing resumes between ticks unless a token is cancelled, so the number of ticks before an
 * assert is part of what is being tested. One tick is 1/60 second, which makes a half-second delay
 * exactly 30 ticks.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Tasks;

namespace Engine.Tests.Tasks;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel. That matters because GameTask is
/// static and is called without naming a runtime.
/// </summary>
[Collection("Engine")]
public sealed class GameTaskTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private readonly List<string> _log = new();

    public void Dispose() => _t.Dispose();

    private sealed class UpdateLogger : Component
    {
        /// <summary>
        /// Must be set straight after AddComponent and before the next tick, since Update writes to
        /// it without a null check.
        /// </summary>
        public List<string> Log = null!;

        protected override void Update() => Log.Add("Update");

        protected override void LateUpdate() => Log.Add("LateUpdate");
    }

    /// <summary>
    /// Runs synchronously into the wait and adds the label only on resumption, so the label's place
    /// in the log shows where in the frame the wait ended.
    /// </summary>
    private async Task Resume(Func<Task> wait, string label)
    {
        await wait();
        _log.Add(label);
    }

    [Fact]
    public void Next_frame_resumes_at_the_update_timing_of_the_following_frame_after_component_updates()
    {
        new SceneObject("o").AddComponent<UpdateLogger>().Log = _log;
        // The component gets one frame of its own first; clearing the log afterwards leaves only
        // the entries of the frame under test.
        _t.Tick();
        _log.Clear();

        var task = Resume(() => GameTask.NextFrame(), "next");
        var frames = Resume(() => GameTask.Frames(3), "three");
        _t.Tick();
        Assert.Equal(new[] { "Update", "next", "LateUpdate" }, _log);
        _t.Tick();
        // Two ticks have passed since Frames(3) was called, so it must still be waiting; the third
        // one completes it.
        Assert.False(frames.IsCompleted);
        _t.Tick();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.True(frames.IsCompletedSuccessfully);
        Assert.True(GameTask.Frames(0).IsCompletedSuccessfully);
    }

    [Fact]
    public void Scaled_delays_stop_at_time_scale_zero_while_unscaled_and_real_time_ones_run()
    {
        _t.Runtime.Clock.TimeScale = 0f;
        var scaled = GameTask.Delay(0.5);
        var unscaled = GameTask.Delay(0.5, DelayClock.Unscaled);
        var real = GameTask.Delay(TimeSpan.FromSeconds(0.5), DelayClock.Realtime);

        // 29 ticks are about 0.483 s, just short of the delay, and the 30th reaches 0.5 s.
        _t.Tick(29);
        Assert.False(unscaled.IsCompleted);
        _t.Tick(1);
        Assert.True(unscaled.IsCompletedSuccessfully);
        Assert.True(real.IsCompletedSuccessfully);

        // Two seconds of frames at scale zero must add nothing to the scaled delay, so it still
        // needs its full 30 ticks once the scale is 1.
        _t.Tick(120);
        Assert.False(scaled.IsCompleted);
        _t.Runtime.Clock.TimeScale = 1f;
        _t.Tick(29);
        Assert.False(scaled.IsCompleted);
        _t.Tick(1);
        Assert.True(scaled.IsCompletedSuccessfully);
    }

    [Fact]
    public void Wait_until_checks_once_per_frame_and_fails_when_the_predicate_throws()
    {
        var checks = 0;
        var ready = false;
        var until = GameTask.WaitUntil(() =>
        {
            checks++;
            return ready;
        });
        var broken = GameTask.WaitUntil(() => throw new InvalidOperationException("bad predicate"));
        _t.Tick(3);
        // Three ticks and three checks mean the predicate is not called by WaitUntil itself, only
        // by the frames that follow.
        Assert.Equal(3, checks);
        Assert.False(until.IsCompleted);
        Assert.IsType<InvalidOperationException>(broken.Exception!.InnerException);

        ready = true;
        _t.Tick();
        Assert.True(until.IsCompletedSuccessfully);
        _t.Tick();
        // The fourth check saw true and ended the wait, so the fifth tick must not call the
        // predicate again.
        Assert.Equal(4, checks);
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_before_destroyed_objects_go()
    {
        var o = new SceneObject("o");
        o.AddComponent<UpdateLogger>().Log = _log;
        _t.Tick();
        _log.Clear();

        // Nullable so that a wait that never resumed stays null and fails the assert, instead of
        // looking like a false answer.
        bool? aliveAtEnd = null;
        async Task AtEnd()
        {
            await GameTask.EndOfFrame();
            _log.Add("end");
            aliveAtEnd = !o.IsDestroyed;
        }

        // Destruction is deferred: the object still gets Update and LateUpdate in the coming tick,
        // and goes only after the end-of-frame wait has resumed.
        SceneObject.Destroy(o);
        var task = AtEnd();
        _t.Tick();
        Assert.Equal(new[] { "Update", "LateUpdate", "end" }, _log);
        Assert.True(aliveAtEnd);
        Assert.True(o.IsDestroyed);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Cancelling_a_wait_cancels_its_task_and_an_already_cancelled_token_never_waits()
    {
        using var cts = new CancellationTokenSource();
        var delay = GameTask.Delay(10, DelayClock.Unscaled, cts.Token);
        var until = GameTask.WaitUntil(() => false, cts.Token);
        var end = GameTask.EndOfFrame(cts.Token);
        _t.Tick();
        Assert.True(end.IsCompletedSuccessfully);
        cts.Cancel();
        // Cancel completes the waits at once, with no tick in between. The end-of-frame wait had
        // already finished and keeps its success.
        Assert.True(delay.IsCanceled);
        Assert.True(until.IsCanceled);
        Assert.True(GameTask.NextFrame(cts.Token).IsCanceled);
        _t.Tick();
        // The tick lets the frame queue drop the cancelled entries; a count above zero would mean
        // they linger.
        Assert.Equal(0, _t.Runtime.Services.Frames.PendingCount);
    }

    [Fact]
    public void A_lifetime_token_cancels_when_its_object_or_component_is_destroyed()
    {
        var o = new SceneObject("owner");
        var c = o.AddComponent<UpdateLogger>();
        c.Log = _log;
        var byObject = GameTask.Delay(5, cancellation: o.GetCancellationTokenOnDestroy());
        var byComponent = GameTask.WaitUntil(() => false, c.GetCancellationTokenOnDestroy());
        Assert.Equal(o.GetCancellationTokenOnDestroy(), o.GetCancellationTokenOnDestroy());

        SceneObject.Destroy(o);
        // Destroy only takes effect during the next tick, and the token follows the actual
        // destruction rather than the request.
        Assert.False(byObject.IsCompleted);
        _t.Tick();
        Assert.True(byObject.IsCanceled);
        Assert.True(byComponent.IsCanceled);
        Assert.True(o.GetCancellationTokenOnDestroy().IsCancellationRequested);
    }

    [Fact]
    public void When_all_waits_for_every_task_then_fails_with_the_first_error_in_argument_order()
    {
        async Task FailAfter(int frames, string message)
        {
            await GameTask.Frames(frames);
            throw new InvalidOperationException(message);
        }

        // The failures arrive in the opposite order to the arguments, "second" on frame 1 and
        // "first" on frame 3, and the last task ends on frame 5. So the result shows both the
        // waiting and the choice of error.
        var all = GameTask.WhenAll(FailAfter(3, "first"), FailAfter(1, "second"), GameTask.Frames(5));
        _t.Tick(4);
        Assert.False(all.IsCompleted);
        _t.Tick();
        Assert.True(all.IsFaulted);
        // Exactly one exception is kept, unlike Task.WhenAll, which collects those of every
        // faulted task.
        Assert.Equal("first", Assert.Single(all.Exception!.InnerExceptions).Message);

        var values = GameTask.WhenAll(Task.FromResult(1), Task.FromResult(2));
        Assert.Equal(new[] { 1, 2 }, Completed.Result(values));
    }

    [Fact]
    public void Switching_to_the_thread_pool_and_back_resumes_on_the_main_thread()
    {
        var mainId = Environment.CurrentManagedThreadId;
        int? poolId = null, backId = null;
        async Task Hop()
        {
            await GameTask.SwitchToThreadPool();
            poolId = Environment.CurrentManagedThreadId;
            // A failure here faults the Hop task, and its text reaches the test output through the
            // message of the final success assert.
            Assert.False(GameTask.IsMainThread);
            await GameTask.SwitchToMainThread();
            backId = Environment.CurrentManagedThreadId;
        }

        var task = Hop();
        // The pool thread needs real time and the return to the main thread needs a tick, so the
        // loop supplies both. The limit of 500 rounds stops a lost continuation from hanging the
        // test.
        for (var i = 0; i < 500 && !task.IsCompleted; i++)
        {
            Thread.Sleep(2);
            _t.Tick();
        }
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
        Assert.NotEqual(mainId, poolId);
        Assert.Equal(mainId, backId);
    }
}
