using System.Runtime.CompilerServices;

namespace Engine.Tasks;

/// <summary>Awaiting it continues on a thread-pool thread, leaving the main thread free.</summary>
public readonly struct ThreadPoolAwaitable : ICriticalNotifyCompletion
{
    public ThreadPoolAwaitable GetAwaiter() => this;

    /// <summary>Always hops, even from a pool thread, so the caller never keeps the main thread by accident.</summary>
    public bool IsCompleted => false;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => ThreadPool.QueueUserWorkItem(static c => ((Action)c!)(), continuation);

    public void UnsafeOnCompleted(Action continuation) => ThreadPool.UnsafeQueueUserWorkItem(static c => ((Action)c!)(), continuation);
}
