using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Keelstone.AssetLibrary;

/// <summary>
/// A reference to an object template by its asset GUID whose instances are handed back as their
/// <typeparamref name="TComponent"/>. Instances are made by the running engine's catalogue.
/// </summary>
public class ComponentReference<TComponent> : AssetReference where TComponent : Component
{
    public ComponentReference(string guid)
        : base(guid)
    {
    }

    private static AssetCatalog Catalog => EngineRuntime.Current.Services.Assets;

    /// <summary>An instance at a world position and rotation under <paramref name="parent"/>.</summary>
    public AssetHandle<TComponent> InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Chain(Catalog.InstantiateAsync(RuntimeKey, position, rotation, parent));

    /// <summary>An instance under <paramref name="parent"/>, at its origin or, in world space, at the world origin.</summary>
    public AssetHandle<TComponent> InstantiateAsync(Transform? parent = null, bool instantiateInWorldSpace = false) =>
        Chain(Catalog.InstantiateAsync(RuntimeKey, parent, instantiateInWorldSpace));

    /// <summary>Destroys the handle's instance and releases the handle.</summary>
    public void ReleaseInstance(AssetHandle<TComponent> handle)
    {
        if (!handle.IsValid) return;
        if (handle.Result is { } component) Catalog.ReleaseInstance(component.SceneObject);
        Catalog.Release(handle);
    }

    private static AssetHandle<TComponent> Chain(AssetHandle<SceneObject> instance) =>
        Catalog.StartOperation(new ComponentOfInstanceOperation<TComponent>(Catalog, instance));
}
