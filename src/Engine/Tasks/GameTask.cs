using Engine.Runtime;

namespace Engine.Tasks;

/// <summary>
/// Awaitable waits on the frame loop of the running engine. Awaited on the main thread, every wait resumes there at its
/// timing, in the same pass; code on a worker that awaits a wait continues on the pool, and comes back with
/// <see cref="SwitchToMainThread"/>. Every wait takes a cancellation token (see <see cref="LifetimeCancellation"/> for
/// one tied to an object's life).
/// </summary>
public static class GameTask
{
    private static FrameScheduler Scheduler => EngineRuntime.Current.Services.Frames;

    /// <summary>True on the thread that runs the frame loop.</summary>
    public static bool IsMainThread => EngineRuntime.HasCurrent && EngineRuntime.Current.MainThread.IsMainThread;

    /// <summary>Resumes at the update timing of the next frame.</summary>
    public static Task NextFrame(CancellationToken cancellation = default) => Scheduler.NextFrame(cancellation);

    /// <summary>Resumes at the update timing <paramref name="count"/> frames later.</summary>
    public static Task Frames(int count, CancellationToken cancellation = default) => Scheduler.Frames(count, cancellation);

    /// <summary>Resumes once <paramref name="seconds"/> have passed on <paramref name="clock"/>; a scaled delay stops
    /// while the time scale is 0.</summary>
    public static Task Delay(double seconds, DelayClock clock = DelayClock.Scaled, CancellationToken cancellation = default) =>
        Scheduler.Delay(seconds, clock, cancellation);

    public static Task Delay(TimeSpan delay, DelayClock clock = DelayClock.Scaled, CancellationToken cancellation = default) =>
        Scheduler.Delay(delay.TotalSeconds, clock, cancellation);

    /// <summary>Checks <paramref name="predicate"/> once per frame at the update timing and resumes when it holds.</summary>
    public static Task WaitUntil(Func<bool> predicate, CancellationToken cancellation = default) => Scheduler.WaitUntil(predicate, cancellation);

    /// <summary>Resumes when <paramref name="predicate"/> no longer holds, checked like <see cref="WaitUntil"/>.</summary>
    public static Task WaitWhile(Func<bool> predicate, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return Scheduler.WaitUntil(() => !predicate(), cancellation);
    }

    /// <summary>Resumes at the end of the frame: after LateUpdate and rendering, before destroyed objects go.</summary>
    public static Task EndOfFrame(CancellationToken cancellation = default) => Scheduler.EndOfFrame(cancellation);

    /// <summary>Waits for every task, then fails with the first error in argument order (or is cancelled).</summary>
    public static Task WhenAll(params Task[] tasks) => WhenAll((IEnumerable<Task>)tasks);

    public static Task WhenAll(IEnumerable<Task> tasks) => WhenAllCore(tasks.ToArray(), static _ => true);

    /// <summary>Waits for every task and gives their results in argument order; fails with the first error.</summary>
    public static Task<T[]> WhenAll<T>(params Task<T>[] tasks) => WhenAll((IEnumerable<Task<T>>)tasks);

    public static Task<T[]> WhenAll<T>(IEnumerable<Task<T>> tasks)
    {
        var list = tasks.ToArray();
        return WhenAllCore(list, _ => list.Select(t => t.Result).ToArray());
    }

    private static Task<TResult> WhenAllCore<TResult>(Task[] tasks, Func<Task[], TResult> result)
    {
        var done = new TaskCompletionSource<TResult>();
        // A synchronous continuation completes on the thread that finished the last task (the main thread for
        // frame waits), so an awaiting caller resumes in that same pass instead of a frame later.
        Task.WhenAll(tasks).ContinueWith(_ =>
        {
            // The combined task orders its errors by completion; the contract is argument order.
            var failed = tasks.FirstOrDefault(t => t.IsFaulted);
            if (failed != null) done.TrySetException(failed.Exception!.InnerExceptions[0]);
            else if (tasks.Any(t => t.IsCanceled)) done.TrySetCanceled();
            else done.TrySetResult(result(tasks));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return done.Task;
    }

    /// <summary><c>await GameTask.SwitchToThreadPool()</c> continues on a pool thread.</summary>
    public static ThreadPoolAwaitable SwitchToThreadPool() => default;

    /// <summary><c>await GameTask.SwitchToMainThread()</c> continues on the main thread: at once when already there,
    /// else at the next update timing.</summary>
    public static MainThreadAwaitable SwitchToMainThread(CancellationToken cancellation = default) =>
        new(EngineRuntime.Current.MainThread, cancellation);

    /// <summary>Runs <paramref name="action"/> now when on the main thread, else queues it for the next drain.</summary>
    public static void RunOnMainThread(Action action) => EngineRuntime.Current.MainThread.RunOnMainThread(action);
}
