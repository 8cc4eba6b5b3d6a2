/*
 * Chains the building of a scene object onto a template load: Execute subscribes Build to the
 * template handle, and Build completes with the instance or an error. A synchronous wait only
 * waits for the template and relies on that subscription, so Execute has to come first. OnFreed
 * gives back the template handle and leaves the instance alone.
 */
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Assets;

/// <summary>Builds an instance of a template once the template's load completes; holds that load until freed.</summary>
internal sealed class InstantiateOperation : AssetOperation
{
    private readonly AssetCatalog _catalog;
    private readonly AssetHandle<ObjectTemplate> _template;
    private readonly Vector3 _position;
    private readonly Quaternion _rotation;
    private readonly Transform? _parent;
    private readonly bool _worldSpace;

    public InstantiateOperation(AssetCatalog catalog, AssetHandle<ObjectTemplate> template, Vector3 position, Quaternion rotation, Transform? parent, bool worldSpace)
        : base(template.DebugName)
    {
        _catalog = catalog;
        _template = template;
        _position = position;
        _rotation = rotation;
        _parent = parent;
        _worldSpace = worldSpace;
    }

    /// <summary>
    /// Loading fills the first 0.9, so a template at 0.5 shows as 0.45.
    /// </summary>
    protected override float Progress => _template.PercentComplete * 0.9f;

    protected internal override void Execute() => _template.Completed += Build;

    protected internal override void CompleteSynchronously()
    {
        _template.WaitForCompletion();
        // Reached when Build did not complete this operation during the wait; throwing keeps the
        // caller from going on without an instance.
        if (!IsDone) throw new InvalidOperationException($"Instantiating '{DebugName}' did not complete.");
    }

    private void Build(AssetHandle<ObjectTemplate> template)
    {
        if (IsFreed) return;
        if (template.Status != AssetStatus.Succeeded)
        {
            Complete(null, template.OperationException);
            return;
        }
        // The parent can be destroyed while the template loads, so it is checked here, just before
        // use. A null parent is allowed.
        if (_parent is not null && _parent.IsDestroyed)
        {
            Complete(null, new InvalidOperationException($"Cannot instantiate '{DebugName}': its parent was destroyed."));
            return;
        }
        SceneObject instance;
        try
        {
            instance = template.Result.Instantiate(_position, _rotation, _parent, _worldSpace);
        }
        catch (Exception e)
        {
            Complete(null, e);
            return;
        }
        Complete(instance, null);
    }

    protected override void OnFreed()
    {
        if (_template.IsValid) _catalog.Release(_template);
    }
}
