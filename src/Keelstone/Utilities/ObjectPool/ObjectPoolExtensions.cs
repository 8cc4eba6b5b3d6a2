using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Keelstone.Utilities.ObjectPool;

/// <summary>
/// Forwarders to <see cref="ObjectPoolManager.Instance"/> for static code and scene components, taking the template or
/// copy first. Calling one before the manager exists is an error.
/// </summary>
public static class ObjectPoolExtensions
{
    private static ObjectPoolManager Manager => ObjectPoolManager.Instance;

    /// <summary>The template's pool; a new one is empty.</summary>
    public static ObjectPool? CreatePool(this ObjectTemplate template, SceneObject? root = null) => Manager.CreatePool(template, 0, root);

    public static ObjectPool? CreatePool(this ObjectTemplate template, int initialPoolSize, SceneObject? root = null) => Manager.CreatePool(template, initialPoolSize, root);

    public static SceneObject? Spawn(this ObjectTemplate template, Transform? parent, Vector3 position, Quaternion rotation) => Manager.Spawn(template, parent, position, rotation);

    public static SceneObject? Spawn(this ObjectTemplate template, Vector3 position, Quaternion rotation) => Manager.Spawn(template, position, rotation);

    public static SceneObject? Spawn(this ObjectTemplate template, Transform? parent, Vector3 position) => Manager.Spawn(template, parent, position);

    public static SceneObject? Spawn(this ObjectTemplate template, Vector3 position) => Manager.Spawn(template, position);

    public static SceneObject? Spawn(this ObjectTemplate template, Transform? parent) => Manager.Spawn(template, parent);

    public static SceneObject? Spawn(this ObjectTemplate template) => Manager.Spawn(template);

    public static T? Spawn<T>(this ObjectTemplate template, Transform? parent, Vector3 position, Quaternion rotation) where T : class => Manager.Spawn<T>(template, parent, position, rotation);

    public static T? Spawn<T>(this ObjectTemplate template, Vector3 position, Quaternion rotation) where T : class => Manager.Spawn<T>(template, position, rotation);

    public static T? Spawn<T>(this ObjectTemplate template, Transform? parent, Vector3 position) where T : class => Manager.Spawn<T>(template, parent, position);

    public static T? Spawn<T>(this ObjectTemplate template, Vector3 position) where T : class => Manager.Spawn<T>(template, position);

    public static T? Spawn<T>(this ObjectTemplate template, Transform? parent) where T : class => Manager.Spawn<T>(template, parent);

    public static T? Spawn<T>(this ObjectTemplate template) where T : class => Manager.Spawn<T>(template);

    /// <exception cref="InvalidOperationException">The copy is not spawned from a pool.</exception>
    public static void Recycle(this SceneObject copy) => Manager.Recycle(copy);

    public static void Recycle(this SceneObject copy, Transform? parent) => Manager.Recycle(copy, parent);

    public static void Recycle<T>(this T copy) where T : Component => Manager.Recycle(copy);

    public static void RecycleAll(this ObjectTemplate template) => Manager.RecycleAll(template);

    public static int CountPooled(this ObjectTemplate template) => Manager.CountPooled(template);

    public static int CountSpawned(this ObjectTemplate template) => Manager.CountSpawned(template);

    public static List<SceneObject> GetPooled(this ObjectTemplate template, List<SceneObject>? list, bool appendList) => Manager.GetPooled(template, list, appendList);

    public static List<SceneObject> GetPooled(this ObjectTemplate template, List<SceneObject>? list) => Manager.GetPooled(template, list);

    public static List<SceneObject> GetPooled(this ObjectTemplate template) => Manager.GetPooled(template);

    public static List<T> GetPooled<T>(this ObjectTemplate template, List<T>? list, bool appendList) where T : class => Manager.GetPooled(template, list, appendList);

    public static List<T> GetPooled<T>(this ObjectTemplate template, List<T>? list) where T : class => Manager.GetPooled(template, list);

    public static List<T> GetPooled<T>(this ObjectTemplate template) where T : class => Manager.GetPooled<T>(template);

    public static List<SceneObject> GetSpawned(this ObjectTemplate template, List<SceneObject>? list, bool appendList) => Manager.GetSpawned(template, list, appendList);

    public static List<SceneObject> GetSpawned(this ObjectTemplate template, List<SceneObject>? list) => Manager.GetSpawned(template, list);

    public static List<SceneObject> GetSpawned(this ObjectTemplate template) => Manager.GetSpawned(template);

    public static List<T> GetSpawned<T>(this ObjectTemplate template, List<T>? list, bool appendList) where T : class => Manager.GetSpawned(template, list, appendList);

    public static List<T> GetSpawned<T>(this ObjectTemplate template, List<T>? list) where T : class => Manager.GetSpawned(template, list);

    public static List<T> GetSpawned<T>(this ObjectTemplate template) where T : class => Manager.GetSpawned<T>(template);

    public static void CleanUpPooled(this ObjectTemplate template) => Manager.CleanUpPooled(template);

    /// <summary><see cref="ObjectPoolManager.CleanUpAll"/>; spelled as its callers know it.</summary>
    public static void CleaUpAll(this ObjectTemplate template) => Manager.CleanUpAll(template);

    public static void DestroyPool(this ObjectTemplate template) => Manager.DestroyPool(template);
}
