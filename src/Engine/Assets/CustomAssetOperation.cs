namespace Engine.Assets;

/// <summary>
/// An operation written by a caller and started with <see cref="AssetCatalog.StartOperation{T}"/>: override
/// <see cref="AssetOperation.Execute"/> and call <see cref="Complete(T, bool, string?)"/> on the main thread.
/// </summary>
public abstract class CustomAssetOperation<T> : AssetOperation
{
    protected CustomAssetOperation(string? debugName = null)
        : base(debugName ?? typeof(T).Name)
    {
    }

    /// <summary>Completes with <paramref name="result"/>, or fails with <paramref name="errorMessage"/>.</summary>
    protected void Complete(T result, bool succeeded, string? errorMessage)
    {
        if (succeeded) Complete(result, null);
        else Complete(null, new InvalidOperationException(string.IsNullOrEmpty(errorMessage) ? $"'{DebugName}' failed." : errorMessage));
    }

    /// <summary>Fails with <paramref name="error"/>.</summary>
    protected void Fail(Exception error) => Complete(null, error);
}
