using System.Runtime.CompilerServices;

namespace Engine.Assets;

/// <summary>
/// A handle to a catalogue operation without a result type (tables of handles of mixed types keep these). An empty
/// or released handle is not valid; awaiting it fails.
/// </summary>
public readonly struct AssetHandle : IEquatable<AssetHandle>
{
    internal AssetHandle(AssetOperation? operation) => Operation = operation;

    internal AssetOperation? Operation { get; }

    public bool IsValid => Operation is { IsFreed: false };

    public bool IsDone => IsValid && Operation!.IsDone;

    public AssetStatus Status => IsValid ? Operation!.Status : AssetStatus.None;

    public object? Result => IsValid ? Operation!.Result : null;

    public Exception? OperationException => IsValid ? Operation!.OperationException : null;

    public float PercentComplete => IsValid ? Operation!.PercentComplete : 0f;

    public string DebugName => Operation?.DebugName ?? "(empty handle)";

    /// <summary>The same operation viewed as a handle of <typeparamref name="T"/>.</summary>
    public AssetHandle<T> Convert<T>() => new(Operation);

    /// <summary>Finishes the load on the calling thread (no frame needed) and gives its result; none on failure.</summary>
    public object? WaitForCompletion() => Checked().WaitForCompletion();

    /// <summary>Runs when the operation completes, also on failure; at once when it already has.</summary>
    public event Action<AssetHandle> Completed
    {
        add
        {
            var handler = value;
            Checked().AddCompleted(handler, op => handler(new AssetHandle(op)));
        }
        remove => Operation?.RemoveCompleted(value);
    }

    public Task<object?> Task => IsValid ? Operation!.TaskOf<object?>() : System.Threading.Tasks.Task.FromException<object?>(Invalid(DebugName));

    public TaskAwaiter<object?> GetAwaiter() => Task.GetAwaiter();

    internal AssetOperation Checked() => IsValid ? Operation! : throw Invalid(DebugName);

    internal static InvalidOperationException Invalid(string name) =>
        new($"The asset handle '{name}' is not valid: it is empty or was released.");

    public bool Equals(AssetHandle other) => ReferenceEquals(Operation, other.Operation);

    public override bool Equals(object? obj) => obj is AssetHandle h && Equals(h);

    public override int GetHashCode() => Operation is null ? 0 : RuntimeHelpers.GetHashCode(Operation);

    public static bool operator ==(AssetHandle a, AssetHandle b) => a.Equals(b);

    public static bool operator !=(AssetHandle a, AssetHandle b) => !a.Equals(b);

    public override string ToString() => Operation?.ToString() ?? "(empty handle)";
}
