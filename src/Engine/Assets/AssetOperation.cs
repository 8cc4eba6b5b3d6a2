using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// One load or task of the catalogue, shared by every handle to it. It completes once, on the main thread, as
/// succeeded or failed; completion callbacks run then (or at once when added later), also on failure. The catalogue
/// counts references; at the last release the operation is freed and every handle to it becomes invalid.
/// </summary>
public abstract class AssetOperation
{
    private readonly List<(object Key, Action<AssetOperation> Invoke)> _completed = new();
    private Dictionary<Type, object>? _converted;

    protected AssetOperation(string debugName) => DebugName = debugName;

    public string DebugName { get; }

    public AssetStatus Status { get; private set; }

    public bool IsDone => Status != AssetStatus.None;

    public object? Result { get; private set; }

    public Exception? OperationException { get; private set; }

    /// <summary>0 to 1; 1 once done.</summary>
    public float PercentComplete => IsDone ? 1f : Math.Clamp(Progress, 0f, 1f);

    /// <summary>Progress while running.</summary>
    protected virtual float Progress => 0f;

    internal int ReferenceCount { get; set; }

    internal bool IsFreed { get; private set; }

    /// <summary>The key under which the catalogue shares this load, when it does.</summary>
    internal string? SharedKey { get; set; }

    /// <summary>Starts the work; called once by the catalogue.</summary>
    protected internal virtual void Execute()
    {
    }

    /// <summary>Finishes the work on the calling thread when that is possible; the default cannot.</summary>
    protected internal virtual void CompleteSynchronously() =>
        throw new InvalidOperationException($"'{DebugName}' cannot complete synchronously; await it on the frame loop instead.");

    /// <summary>Frees what the operation owns; called once at the last release.</summary>
    protected virtual void OnFreed()
    {
    }

    /// <summary>Completes the operation; later calls are ignored. Main thread.</summary>
    protected void Complete(object? result, Exception? error)
    {
        if (IsDone) return;
        Result = error is null ? result : null;
        OperationException = error;
        Status = error is null ? AssetStatus.Succeeded : AssetStatus.Failed;
        var callbacks = _completed.ToArray();
        _completed.Clear();
        foreach (var (_, invoke) in callbacks) Invoke(invoke);
    }

    /// <summary>Fails a started operation whose own code threw.</summary>
    internal void ForceFail(Exception error) => Complete(null, error);

    internal void AddCompleted(object key, Action<AssetOperation> invoke)
    {
        if (IsDone) Invoke(invoke);
        else _completed.Add((key, invoke));
    }

    internal void RemoveCompleted(object key)
    {
        var i = _completed.FindIndex(c => Equals(c.Key, key));
        if (i >= 0) _completed.RemoveAt(i);
    }

    internal object? WaitForCompletion()
    {
        if (!IsDone) CompleteSynchronously();
        return Result;
    }

    internal Task<T> TaskOf<T>()
    {
        // Not forced asynchronous: an awaiting method resumes inside the completion, on the main thread.
        var tcs = new TaskCompletionSource<T>();
        AddCompleted(tcs, op =>
        {
            if (op.Status == AssetStatus.Succeeded) tcs.TrySetResult(op.ResultAs<T>());
            else tcs.TrySetException(op.OperationException ?? new InvalidOperationException($"'{op.DebugName}' failed."));
        });
        return tcs.Task;
    }

    internal T ResultAs<T>()
    {
        var result = Result;
        if (result is T t) return t;
        if (result is null) return default!;
        _converted ??= new Dictionary<Type, object>();
        if (_converted.TryGetValue(typeof(T), out var cached)) return (T)cached;
        object? converted = result switch
        {
            Texture texture when typeof(T) == typeof(Sprite) => Sprite.FromTexture(texture),
            TextAsset text when typeof(T) == typeof(string) => text.Text,
            TextAsset text when typeof(T) == typeof(byte[]) => text.Bytes,
            _ => null,
        };
        if (converted is null) return default!;
        _converted[typeof(T)] = converted;
        return (T)converted;
    }

    internal void Free()
    {
        if (IsFreed) return;
        IsFreed = true;
        ReferenceCount = 0;
        try
        {
            OnFreed();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    private void Invoke(Action<AssetOperation> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    /// <summary>Frees a loaded asset the operation owns: a clip's device copy, a texture's device texture.</summary>
    protected static void FreeAsset(object? asset)
    {
        switch (asset)
        {
            case Texture t when t.BackendHandle is IDisposable device:
                device.Dispose();
                t.BackendHandle = null;
                break;
            case IDisposable d:
                d.Dispose();
                break;
        }
    }

    public override string ToString() => $"{DebugName} ({Status})";
}
