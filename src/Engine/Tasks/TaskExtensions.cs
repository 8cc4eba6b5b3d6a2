namespace Engine.Tasks;

/// <summary>Fire-and-forget with the failure logged.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run without awaiting it; a failure is logged as an unhandled task error.</summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Observe(task);
            return;
        }
        task.ContinueWith(static t => Observe(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public static void Forget(this ValueTask task)
    {
        if (task.IsCompletedSuccessfully) return;
        task.AsTask().Forget();
    }

    public static void Forget<T>(this ValueTask<T> task)
    {
        if (task.IsCompletedSuccessfully) return;
        task.AsTask().Forget();
    }

    private static void Observe(Task task)
    {
        if (task.IsFaulted) UnhandledTaskErrors.Report(task.Exception!);
    }
}
