namespace Engine.Tasks;

/// <summary>
/// One shared in-flight task per key: while a task for a key runs, asking again returns that task; once it ends the
/// key is free and the next request starts anew. Thread-safe.
/// </summary>
public sealed class InFlightTasks<TKey, TResult> where TKey : notnull
{
    private readonly Dictionary<TKey, Task<TResult>> _running;

    public InFlightTasks(IEqualityComparer<TKey>? comparer = null) => _running = new Dictionary<TKey, Task<TResult>>(comparer);

    public int Count
    {
        get { lock (_running) return _running.Count; }
    }

    public bool IsRunning(TKey key)
    {
        lock (_running) return _running.ContainsKey(key);
    }

    /// <summary>The running task of <paramref name="key"/>, else the one <paramref name="start"/> returns.</summary>
    public Task<TResult> GetOrStart(TKey key, Func<TKey, Task<TResult>> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        lock (_running)
        {
            if (_running.TryGetValue(key, out var running)) return running;
            var task = start(key) ?? throw new InvalidOperationException($"The start function for '{key}' returned no task.");
            if (task.IsCompleted) return task;
            _running[key] = task;
            task.ContinueWith(t => Forget(key, t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return task;
        }
    }

    private void Forget(TKey key, Task<TResult> task)
    {
        lock (_running)
        {
            if (_running.TryGetValue(key, out var current) && ReferenceEquals(current, task)) _running.Remove(key);
        }
    }
}
