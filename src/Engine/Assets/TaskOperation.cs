/*
 * Starts a task from a delegate and turns its outcome into the operation's result or error. The
 * continuation may run on any thread, so it only hands Finish to the main thread context, and
 * Finish completes the operation there.
 */
using Engine.Tasks;

namespace Engine.Assets;

/// <summary>An operation that completes with a task: on the main thread, whatever thread the task ends on.</summary>
internal sealed class TaskOperation : AssetOperation
{
    private readonly Func<Task<object?>> _start;
    private readonly MainThreadContext _mainThread;

    public TaskOperation(string debugName, Func<Task<object?>> start, MainThreadContext mainThread)
        : base(debugName)
    {
        _start = start;
        _mainThread = mainThread;
    }

    protected internal override void Execute()
    {
        Task<object?> task;
        try
        {
            task = _start();
        }
        catch (Exception e)
        {
            Complete(null, e);
            return;
        }
        task.ContinueWith(t => _mainThread.RunOnMainThread(() => Finish(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void Finish(Task<object?> t)
    {
        // A faulted task passes on its first inner exception; a cancelled one has a null
        // Exception, so an OperationCanceledException is made.
        if (t.IsCompletedSuccessfully) Complete(t.Result, null);
        else Complete(null, t.Exception?.InnerException ?? new OperationCanceledException($"'{DebugName}' was cancelled."));
    }
}
