using System.Runtime.CompilerServices;

namespace Engine.Assets;

/// <summary>
/// A handle to a catalogue operation with a result of type <typeparamref name="T"/>: valid, done, status, result,
/// progress, a synchronous <see cref="WaitForCompletion"/>, a completion callback that also runs on failure, and
/// awaitable (awaiting a failed load throws its error). Copies share the operation; the catalogue's release of any
/// copy counts once.
/// </summary>
public readonly struct AssetHandle<T> : IEquatable<AssetHandle<T>>
{
    internal AssetHandle(AssetOperation? operation) => Operation = operation;

    internal AssetOperation? Operation { get; }

    public bool IsValid => Operation is { IsFreed: false };

    public bool IsDone => IsValid && Operation!.IsDone;

    public AssetStatus Status => IsValid ? Operation!.Status : AssetStatus.None;

    /// <summary>The loaded asset; default while running, after a failure or on an invalid handle.</summary>
    public T Result => IsValid ? Operation!.ResultAs<T>() : default!;

    public Exception? OperationException => IsValid ? Operation!.OperationException : null;

    public float PercentComplete => IsValid ? Operation!.PercentComplete : 0f;

    public string DebugName => Operation?.DebugName ?? "(empty handle)";

    /// <summary>Finishes the load on the calling thread (decoding there, no frame needed) and gives its result;
    /// default on failure. Scene loads cannot do this and throw.</summary>
    public T WaitForCompletion()
    {
        var op = Checked();
        op.WaitForCompletion();
        return op.ResultAs<T>();
    }

    /// <summary>Runs when the operation completes, also on failure; at once when it already has.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            var handler = value;
            Checked().AddCompleted(handler, op => handler(new AssetHandle<T>(op)));
        }
        remove => Operation?.RemoveCompleted(value);
    }

    public Task<T> Task => IsValid ? Operation!.TaskOf<T>() : System.Threading.Tasks.Task.FromException<T>(AssetHandle.Invalid(DebugName));

    public TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    public AssetHandle Untyped => new(Operation);

    public AssetHandle<TOther> Convert<TOther>() => new(Operation);

    public static implicit operator AssetHandle(AssetHandle<T> handle) => new(handle.Operation);

    internal AssetOperation Checked() => IsValid ? Operation! : throw AssetHandle.Invalid(DebugName);

    public bool Equals(AssetHandle<T> other) => ReferenceEquals(Operation, other.Operation);

    public override bool Equals(object? obj) => obj is AssetHandle<T> h && Equals(h);

    public override int GetHashCode() => Operation is null ? 0 : RuntimeHelpers.GetHashCode(Operation);

    public static bool operator ==(AssetHandle<T> a, AssetHandle<T> b) => a.Equals(b);

    public static bool operator !=(AssetHandle<T> a, AssetHandle<T> b) => !a.Equals(b);

    public override string ToString() => Operation?.ToString() ?? "(empty handle)";
}
