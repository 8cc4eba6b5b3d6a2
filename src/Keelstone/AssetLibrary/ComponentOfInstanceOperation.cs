/*
 * Turns the handle of an object being instantiated into one whose result is a component of that
 * object. Execute subscribes to the instance's completion, OnInstance passes on its failure or
 * looks up the component, and OnFreed gives the instance handle back.
 */
using Engine.Assets;
using Engine.Scene;

namespace Keelstone.AssetLibrary;

/// <summary>Completes with a component of an instance once the instance is made; holds the instance's handle.</summary>
internal sealed class ComponentOfInstanceOperation<TComponent> : CustomAssetOperation<TComponent> where TComponent : Component
{
    private readonly AssetCatalog _catalog;
    private readonly AssetHandle<SceneObject> _instance;

    public ComponentOfInstanceOperation(AssetCatalog catalog, AssetHandle<SceneObject> instance)
        : base(instance.DebugName)
    {
        _catalog = catalog;
        _instance = instance;
    }

    protected override void Execute() => _instance.Completed += OnInstance;

    private void OnInstance(AssetHandle<SceneObject> instance)
    {
        if (instance.Status != AssetStatus.Succeeded)
        {
            Fail(instance.OperationException ?? new InvalidOperationException($"Instantiating '{DebugName}' failed."));
            return;
        }
        var component = instance.Result.GetComponent<TComponent>();
        // A missing component fails this operation although the instance exists; its handle stays
        // held until OnFreed.
        if (component is null) Complete(null!, false, $"The instance of '{DebugName}' has no {typeof(TComponent).Name}.");
        else Complete(component, true, null);
    }

    protected override void OnFreed()
    {
        // The handle may already be invalid, as ComponentReference releases the instance before
        // this operation's handle.
        if (_instance.IsValid) _catalog.Release(_instance);
    }
}
