using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Assets;

// Instances of object templates: made by key, tracked until released or destroyed.
public sealed partial class AssetCatalog
{
    /// <summary>
    /// Instantiates the template of <paramref name="key"/> at a world position and rotation under
    /// <paramref name="parent"/>. With <paramref name="trackHandle"/> the instance holds the template's load until
    /// <see cref="ReleaseInstance"/> or its destruction; without, release the returned handle yourself.
    /// </summary>
    public AssetHandle<SceneObject> InstantiateAsync(string key, Vector3 position, Quaternion rotation, Transform? parent = null, bool trackHandle = true) =>
        Instantiate(key, position, rotation, parent, worldSpace: true, trackHandle);

    /// <summary>Instantiates under <paramref name="parent"/>, at its origin or, in world space, at the world origin.</summary>
    public AssetHandle<SceneObject> InstantiateAsync(string key, Transform? parent = null, bool instantiateInWorldSpace = false, bool trackHandle = true) =>
        Instantiate(key, Vector3.Zero, Quaternion.Identity, parent, instantiateInWorldSpace || parent is null, trackHandle);

    /// <summary>Destroys an instance this catalogue made and releases its load; false (nothing done) for others.</summary>
    public bool ReleaseInstance(SceneObject instance)
    {
        if (instance is null || !_instances.Remove(instance, out var op)) return false;
        if (!instance.IsDestroyed) SceneObject.Destroy(instance);
        if (!op.IsFreed) Release(new AssetHandle(op));
        return true;
    }

    private AssetHandle<SceneObject> Instantiate(string key, Vector3 position, Quaternion rotation, Transform? parent, bool worldSpace, bool trackHandle)
    {
        var template = LoadAssetAsync<ObjectTemplate>(key);
        var op = new InstantiateOperation(this, template, position, rotation, parent, worldSpace) { ReferenceCount = 1 };
        if (trackHandle)
        {
            op.AddCompleted(op, o =>
            {
                if (o.Result is SceneObject instance) Track(instance, op);
            });
        }
        Start(op);
        return new AssetHandle<SceneObject>(op);
    }

    private void Track(SceneObject instance, InstantiateOperation op)
    {
        _instances[instance] = op;
        instance.WhenDestroyed(() =>
        {
            // Destroyed by other code: the load it held goes too.
            if (_instances.Remove(instance, out var tracked) && !tracked.IsFreed) Release(new AssetHandle(tracked));
        });
    }
}
