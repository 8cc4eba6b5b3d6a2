using System.Runtime.CompilerServices;

namespace Engine.Tasks;

/// <summary>Awaiting it continues on the main thread: at once when already there, else at the next drain.</summary>
public readonly struct MainThreadAwaitable : ICriticalNotifyCompletion
{
    private readonly MainThreadContext _context;
    private readonly CancellationToken _cancellation;

    public MainThreadAwaitable(MainThreadContext context, CancellationToken cancellation)
    {
        _context = context;
        _cancellation = cancellation;
    }

    public MainThreadAwaitable GetAwaiter() => this;

    public bool IsCompleted => _context.IsMainThread;

    public void GetResult() => _cancellation.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => _context.Post(static c => ((Action)c!)(), continuation);

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
}
