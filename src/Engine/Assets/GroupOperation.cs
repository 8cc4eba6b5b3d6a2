/*
 * Joins several child loads into one operation whose result is a list in child order. Execute
 * stores the count and subscribes to each child; OnChildCompleted counts down, and the last call
 * builds the list or the failure. A synchronous wait only drives the children, so the group itself
 * finishes through those same callbacks and Execute must have run first.
 */
using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>Loads of several keys as one: done when all are, failed with the first failure in order.</summary>
internal sealed class GroupOperation<T> : AssetOperation
{
    private readonly AssetCatalog _catalog;
    private readonly IReadOnlyList<AssetHandle<T>> _children;
    private readonly Action<T>? _perAsset;
    private int _remaining;

    public GroupOperation(string debugName, AssetCatalog catalog, IReadOnlyList<AssetHandle<T>> children, Action<T>? perAsset)
        : base(debugName)
    {
        _catalog = catalog;
        _children = children;
        _perAsset = perAsset;
    }

    protected override float Progress => _children.Count == 0 ? 1f : _children.Average(c => c.PercentComplete);

    protected internal override void Execute()
    {
        // Set before subscribing, so a child that reports back during the subscription already
        // finds the full count.
        _remaining = _children.Count;
        if (_remaining == 0)
        {
            Complete(new List<T>(), null);
            return;
        }
        foreach (var child in _children) child.Completed += OnChildCompleted;
    }

    protected internal override void CompleteSynchronously()
    {
        foreach (var child in _children)
        {
            if (child.IsValid && !child.IsDone) child.WaitForCompletion();
        }
    }

    private void OnChildCompleted(AssetHandle<T> child)
    {
        if (child.Status == AssetStatus.Succeeded && _perAsset != null)
        {
            try { _perAsset(child.Result); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        if (--_remaining > 0) return;
        // List order decides, not time: if the second and third children failed, the second's
        // error is reported. When none failed, the default handle has a null Operation, which
        // selects the success branch.
        var failed = _children.FirstOrDefault(c => c.Status != AssetStatus.Succeeded);
        if (failed.Operation != null) Complete(null, failed.OperationException ?? new InvalidOperationException($"'{failed.DebugName}' failed."));
        else Complete(_children.Select(c => c.Result).ToList(), null);
    }

    protected override void OnFreed()
    {
        foreach (var child in _children)
        {
            if (child.IsValid) _catalog.Release(child);
        }
    }
}
