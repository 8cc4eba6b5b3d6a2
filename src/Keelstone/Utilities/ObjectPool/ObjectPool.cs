using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Keelstone.Utilities.ObjectPool;

/// <summary>
/// The pool of one object template, on its own scene object ("[Pool] " + the template's key); the copies that wait
/// in it are inactive children of that object. Made by <see cref="ObjectPoolManager"/>. Destroying the pool's object
/// cleans its template up: every copy of it, spawned ones included, is destroyed and its asset key released.
/// </summary>
public sealed class ObjectPool : Component
{
    private readonly List<SceneObject> _pooledObjects = new();
    private readonly List<SceneObject> _spawnedObjects = new();
    private ObjectPoolManager? _manager;

    /// <summary>The template whose copies this pool holds.</summary>
    public ObjectTemplate Template { get; private set; } = null!;

    /// <summary>The waiting copies; the next spawn takes the last.</summary>
    public IReadOnlyList<SceneObject> PooledObjects => _pooledObjects;

    /// <summary>The copies handed out and not returned, in hand-out order.</summary>
    public IReadOnlyList<SceneObject> SpawnedObjects => _spawnedObjects;

    /// <summary>Set once the pool's object is being destroyed.</summary>
    public bool IsDestroying { get; private set; }

    internal void Attach(ObjectPoolManager manager, ObjectTemplate template)
    {
        _manager = manager;
        Template = template;
        // Also when the pool never woke (under an inactive root), where OnDestroy would not run.
        WhenDestroyed(OnPoolDestroyed);
    }

    internal void AddPooled(SceneObject copy) => _pooledObjects.Add(copy);

    /// <summary>Hands out the last live waiting copy, or a new one, placed under <paramref name="parent"/> (else this pool).</summary>
    internal SceneObject Spawn(Transform? parent, Vector3 position, Quaternion rotation)
    {
        SceneObject? copy = null;
        while (_pooledObjects.Count > 0)
        {
            var last = _pooledObjects[^1];
            _pooledObjects.RemoveAt(_pooledObjects.Count - 1);
            if (last.IsDestroyed) continue;
            copy = last;
            break;
        }

        if (copy != null)
        {
            // Relative to the object it waited under, like a fresh copy under a root at the origin.
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = rotation;
            copy.Transform.LocalScale = Template.LocalScale;
            copy.SetActive(true);
        }
        else
        {
            copy = Template.Instantiate(position, rotation);
        }

        copy.Transform.SetParent(parent != null ? parent : Transform, true);
        _spawnedObjects.Add(copy);
        return copy;
    }

    /// <summary>Takes a copy back; one destroyed by other code is only forgotten.</summary>
    internal void Recycle(SceneObject copy)
    {
        RemoveSpawned(copy);
        if (copy.IsDestroyed) return;
        _pooledObjects.Add(copy);
        copy.SetActive(false);
        if (!IsDestroying) copy.Transform.SetParent(Transform, true);
    }

    internal void DestroyPooled()
    {
        foreach (var copy in _pooledObjects) SceneObject.Destroy(copy);
        _pooledObjects.Clear();
    }

    /// <summary>Drops copies that other code destroyed, so counts and lists show only live ones.</summary>
    internal void DropDestroyed()
    {
        _pooledObjects.RemoveAll(static o => o.IsDestroyed);
        _spawnedObjects.RemoveAll(static o => o.IsDestroyed);
    }

    // By identity: destroyed objects compare equal to each other.
    private void RemoveSpawned(SceneObject copy)
    {
        for (var i = 0; i < _spawnedObjects.Count; i++)
        {
            if (!ReferenceEquals(_spawnedObjects[i], copy)) continue;
            _spawnedObjects.RemoveAt(i);
            return;
        }
    }

    private void OnPoolDestroyed()
    {
        IsDestroying = true;
        _manager?.OnPoolDestroyed(this);
    }
}
