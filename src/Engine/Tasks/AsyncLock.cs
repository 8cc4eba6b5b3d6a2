namespace Engine.Tasks;

/// <summary>A one-slot async semaphore: one holder at a time, the others wait in order.</summary>
public sealed class AsyncLock
{
    private readonly SemaphoreSlim _slot = new(1, 1);

    public bool IsHeld => _slot.CurrentCount == 0;

    /// <summary>Takes the slot; dispose the result to give it back.</summary>
    public async Task<IDisposable> LockAsync(CancellationToken cancellation = default)
    {
        await _slot.WaitAsync(cancellation);
        return new Releaser(this);
    }

    /// <summary>Takes the slot; pair with <see cref="Release"/>.</summary>
    public Task WaitAsync(CancellationToken cancellation = default) => _slot.WaitAsync(cancellation);

    /// <summary>Gives the slot back; releasing a free slot is an error.</summary>
    public void Release()
    {
        try
        {
            _slot.Release();
        }
        catch (SemaphoreFullException)
        {
            throw new InvalidOperationException("The lock was released without being held.");
        }
    }

    private sealed class Releaser(AsyncLock owner) : IDisposable
    {
        private AsyncLock? _owner = owner;

        public void Dispose() => Interlocked.Exchange(ref _owner, null)?.Release();
    }
}
