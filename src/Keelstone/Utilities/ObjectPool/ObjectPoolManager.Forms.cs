using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Keelstone.Utilities.ObjectPool;

// The shorter spawn forms (no parent, the origin and the identity rotation by default), by template and by asset key,
// and the typed forms that hand back a component of each copy (none where a copy lacks it).
public sealed partial class ObjectPoolManager
{
    public SceneObject? Spawn(ObjectTemplate? template, Vector3 position, Quaternion rotation) => Spawn(template, null, position, rotation);

    public SceneObject? Spawn(ObjectTemplate? template, Transform? parent, Vector3 position) => Spawn(template, parent, position, Quaternion.Identity);

    public SceneObject? Spawn(ObjectTemplate? template, Vector3 position) => Spawn(template, null, position, Quaternion.Identity);

    public SceneObject? Spawn(ObjectTemplate? template, Transform? parent) => Spawn(template, parent, Vector3.Zero, Quaternion.Identity);

    public SceneObject? Spawn(ObjectTemplate? template) => Spawn(template, null, Vector3.Zero, Quaternion.Identity);

    /// <summary>Loads the template of <paramref name="key"/> (every call asks the asset library, which shares one load
    /// per key), then spawns it. A failed load fails the task.</summary>
    public async Task<SceneObject> Spawn(string key, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var template = await LoadTemplate(key);
        return Spawn(template, parent, position, rotation)!;
    }

    public Task<SceneObject> Spawn(string key, Vector3 position, Quaternion rotation) => Spawn(key, null, position, rotation);

    public Task<SceneObject> Spawn(string key, Transform? parent, Vector3 position) => Spawn(key, parent, position, Quaternion.Identity);

    public Task<SceneObject> Spawn(string key, Vector3 position) => Spawn(key, null, position, Quaternion.Identity);

    public Task<SceneObject> Spawn(string key, Transform? parent) => Spawn(key, parent, Vector3.Zero, Quaternion.Identity);

    public Task<SceneObject> Spawn(string key) => Spawn(key, null, Vector3.Zero, Quaternion.Identity);

    public T? Spawn<T>(ObjectTemplate? template, Transform? parent, Vector3 position, Quaternion rotation) where T : class =>
        Spawn(template, parent, position, rotation)?.GetComponent<T>();

    public T? Spawn<T>(ObjectTemplate? template, Vector3 position, Quaternion rotation) where T : class => Spawn<T>(template, null, position, rotation);

    public T? Spawn<T>(ObjectTemplate? template, Transform? parent, Vector3 position) where T : class => Spawn<T>(template, parent, position, Quaternion.Identity);

    public T? Spawn<T>(ObjectTemplate? template, Vector3 position) where T : class => Spawn<T>(template, null, position, Quaternion.Identity);

    public T? Spawn<T>(ObjectTemplate? template, Transform? parent) where T : class => Spawn<T>(template, parent, Vector3.Zero, Quaternion.Identity);

    public T? Spawn<T>(ObjectTemplate? template) where T : class => Spawn<T>(template, null, Vector3.Zero, Quaternion.Identity);

    /// <summary>Spawns the template of <paramref name="key"/> at the origin without parent and gives its <typeparamref name="T"/>.</summary>
    public async Task<T?> Spawn<T>(string key) where T : class => (await Spawn(key)).GetComponent<T>();

    /// <summary>Recycles the copy that <paramref name="component"/> is on.</summary>
    public void Recycle<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        Recycle(component.SceneObject);
    }

    public List<T> GetPooled<T>(ObjectTemplate template, List<T>? list = null, bool appendList = false) where T : class =>
        CollectComponents(LivePool(template)?.PooledObjects, list, appendList);

    public List<T> GetSpawned<T>(ObjectTemplate template, List<T>? list = null, bool appendList = false) where T : class =>
        CollectComponents(LivePool(template)?.SpawnedObjects, list, appendList);

    private static List<T> CollectComponents<T>(IReadOnlyList<SceneObject>? source, List<T>? list, bool appendList) where T : class
    {
        if (list is null) list = new List<T>();
        else if (!appendList) list.Clear();
        if (source is null) return list;
        foreach (var copy in source) list.Add(copy.GetComponent<T>()!);
        return list;
    }
}
