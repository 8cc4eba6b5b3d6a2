using Engine.Runtime;

namespace Engine.Tasks;

/// <summary>
/// Awaitable waits on the frame loop of the running engine. Every wait resumes on the main thread at its timing and
/// takes a cancellation token (see <see cref="LifetimeCancellation"/> for one tied to an object's life).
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

    public static async Task WhenAll(IEnumerable<Task> tasks)
    {
        // Awaiting the combined task rethrows its first inner error; the caller's own await returns to its thread.
        await Task.WhenAll(tasks).ConfigureAwait(false);
    }

    /// <summary>Waits for every task and gives their results in argument order; fails with the first error.</summary>
    public static Task<T[]> WhenAll<T>(params Task<T>[] tasks) => WhenAll((IEnumerable<Task<T>>)tasks);

    public static async Task<T[]> WhenAll<T>(IEnumerable<Task<T>> tasks) => await Task.WhenAll(tasks).ConfigureAwait(false);

    /// <summary><c>await GameTask.SwitchToThreadPool()</c> continues on a pool thread.</summary>
    public static ThreadPoolAwaitable SwitchToThreadPool() => default;

    /// <summary><c>await GameTask.SwitchToMainThread()</c> continues on the main thread: at once when already there,
    /// else at the next update timing.</summary>
    public static MainThreadAwaitable SwitchToMainThread(CancellationToken cancellation = default) =>
        new(EngineRuntime.Current.MainThread, cancellation);

    /// <summary>Runs <paramref name="action"/> now when on the main thread, else queues it for the next drain.</summary>
    public static void RunOnMainThread(Action action) => EngineRuntime.Current.MainThread.RunOnMainThread(action);
}
