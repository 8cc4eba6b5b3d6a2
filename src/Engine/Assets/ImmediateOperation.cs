/*
 * Runs a delegate inside Execute, on the calling thread, and completes with what it returns or
 * with the exception it throws. Failed and Completed wrap a ready error or value in such a
 * delegate, so both take the same path.
 */
namespace Engine.Assets;

/// <summary>An operation that completes as soon as it starts: code-built assets, failures, listings, no-ops.</summary>
internal sealed class ImmediateOperation : AssetOperation
{
    private readonly Func<object?> _produce;
    private readonly bool _ownsResult;

    public ImmediateOperation(string debugName, Func<object?> produce, bool ownsResult = false)
        : base(debugName)
    {
        _produce = produce;
        _ownsResult = ownsResult;
    }

    public static ImmediateOperation Failed(string debugName, Exception error) => new(debugName, () => throw error);

    public static ImmediateOperation Completed(string debugName, object? result) => new(debugName, () => result);

    protected internal override void Execute()
    {
        object? result;
        try
        {
            result = _produce();
        }
        catch (Exception e)
        {
            Complete(null, e);
            return;
        }
        Complete(result, null);
    }

    protected internal override void CompleteSynchronously()
    {
        // The check keeps the delegate from running again once Execute has completed the
        // operation.
        if (!IsDone) Execute();
    }

    protected override void OnFreed()
    {
        if (_ownsResult) FreeAsset(Result);
    }
}
