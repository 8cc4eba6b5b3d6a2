using Engine.Runtime;
using Engine.Scene;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Microsoft.Xna.Framework;

namespace Keelstone.Utilities.ObjectPool;
using Keelstone.Utilities.Extension;

/// <summary>
/// Pools of reusable copies, one <see cref="ObjectPool"/> per object template, so objects that come and go often are
/// deactivated and handed out again instead of destroyed and rebuilt. Templates may be named by asset key; the pool
/// then loads them through the asset library (not released with the scene) and releases them when the pool is
/// cleaned up. Pools are placed under a caller's root, else under a default root "ObjectPoolManager" in the current
/// scene, which leaving the scene destroys with its pools. One instance per run, published as <see cref="Instance"/>.
/// Main thread only.
/// </summary>
public sealed partial class ObjectPoolManager
{
    public const string DefaultRootName = "ObjectPoolManager";
    public const string PoolNamePrefix = "[Pool] ";

    private static ObjectPoolManager? _instance;

    private readonly IGameAssets _gameAssets;
    private readonly List<SceneObject> _tempList = new();
    private readonly Dictionary<ObjectTemplate, ObjectPool> _templateToPool = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, Spawned> _spawnedObjToObjectPool = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, ObjectTemplate> _cachedLoadedTemplate = new(StringComparer.Ordinal);
    private readonly Dictionary<ObjectTemplate, string> _mapTemplateToKey = new(ReferenceEqualityComparer.Instance);
    private SceneObject? _defaultRoot;
    private bool _tempListInUse;
    private long _lastSpawnId;

    static ObjectPoolManager()
    {
        EngineRuntime.RegisterStaticReset(static () => _instance = null);
    }

    /// <summary>Publishes itself as <see cref="Instance"/>.</summary>
    public ObjectPoolManager(IGameAssets gameAssets)
    {
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _instance = this;
    }

    /// <summary>The manager of this run, set by its constructor.</summary>
    /// <exception cref="InvalidOperationException">No manager was made yet.</exception>
    public static ObjectPoolManager Instance =>
        _instance ?? throw new InvalidOperationException("No ObjectPoolManager exists yet: the project container makes it at start-up.");

    /// <summary>Whether <see cref="Instance"/> is set.</summary>
    public static bool HasInstance => _instance != null;

    /// <summary>The existing pool of <paramref name="template"/>, unchanged; else a new one under
    /// <see cref="ChooseRoot"/> of <paramref name="root"/> holding <paramref name="initialPoolSize"/> inactive copies.
    /// None when there is no template.</summary>
    public ObjectPool? CreatePool(ObjectTemplate? template, int initialPoolSize = 0, SceneObject? root = null)
    {
        if (template is null) return null;
        if (_templateToPool.TryGetValue(template, out var existing)) return existing;

        var poolObject = new SceneObject(PoolNamePrefix + template.Key);
        poolObject.Transform.SetParent(ChooseRoot(root).Transform, false);
        var pool = poolObject.AddComponent<ObjectPool>();
        pool.Attach(this, template);
        _templateToPool[template] = pool;
        for (var i = 0; i < initialPoolSize; i++)
        {
            var copy = template.Instantiate(pool.Transform);
            copy.SetActive(false);
            pool.AddPooled(copy);
        }
        return pool;
    }

    /// <summary>Loads the template of <paramref name="key"/>, then <see cref="CreatePool(ObjectTemplate, int, SceneObject)"/>.
    /// A failed load fails the task.</summary>
    public async Task<ObjectPool> CreatePool(string key, int initialPoolSize = 0, SceneObject? root = null)
    {
        var template = await LoadTemplate(key);
        return CreatePool(template, initialPoolSize, root)!;
    }

    /// <summary>Hands out a copy (a pool of one is made first when the template has none); none without a template.
    /// A reused copy is placed relative to the object it waited under, then attached under <paramref name="parent"/>
    /// (else its pool) keeping its world placement.</summary>
    public SceneObject? Spawn(ObjectTemplate? template, Transform? parent, Vector3 position, Quaternion rotation)
    {
        if (template is null) return null;
        if (!_templateToPool.TryGetValue(template, out var pool)) pool = CreatePool(template, 1)!;
        var copy = pool.Spawn(parent, position, rotation);
        _spawnedObjToObjectPool[copy] = new Spawned(pool, ++_lastSpawnId);
        return copy;
    }

    /// <summary>Returns a spawned copy to its pool; with a parent the copy then waits under it. A copy that other code
    /// destroyed is only forgotten.</summary>
    /// <exception cref="InvalidOperationException">The copy is not spawned from a pool (never, or already recycled).</exception>
    public void Recycle(SceneObject copy, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (!_spawnedObjToObjectPool.TryGetValue(copy, out var spawned))
            throw new InvalidOperationException("Can't recycle object " + copy.Path() + ", maybe you already recycled it!");
        spawned.Pool.Recycle(copy);
        if (parent != null && !copy.IsDestroyed) copy.Transform.SetParent(parent, true);
        _spawnedObjToObjectPool.Remove(copy);
    }

    /// <summary>Recycles the copy after <paramref name="delay"/> seconds of game time; start it and forget it.</summary>
    public async Task Recycle(SceneObject copy, float delay)
    {
        ArgumentNullException.ThrowIfNull(copy);
        await GameTask.Delay(delay);
        Recycle(copy);
    }

    /// <summary>Recycles every spawned copy of <paramref name="template"/>, in hand-out order.</summary>
    public void RecycleAll(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_templateToPool.TryGetValue(template, out var pool) || pool.SpawnedObjects.Count == 0) return;
        RecycleEach(pool.SpawnedObjects);
    }

    /// <summary>Recycles every spawned copy of every pool.</summary>
    public void RecycleAll()
    {
        if (_spawnedObjToObjectPool.Count == 0) return;
        RecycleEach(_spawnedObjToObjectPool.Keys);
    }

    /// <summary>Destroys every waiting copy of the template's pool (at the end of the frame).</summary>
    public void CleanUpPooled(ObjectTemplate? template)
    {
        if (template is null || !_templateToPool.TryGetValue(template, out var pool)) return;
        pool.DestroyPooled();
    }

    /// <summary>Recycles and destroys every copy of the template, releases the asset key it was loaded by and forgets
    /// its pool (whose object stays; the next spawn makes a new pool).</summary>
    public void CleanUpAll(ObjectTemplate? template)
    {
        if (template is null) return;
        RecycleAll(template);
        CleanUpPooled(template);
        if (_mapTemplateToKey.Remove(template, out var key))
        {
            _gameAssets.ReleaseAsset(key);
            _cachedLoadedTemplate.Remove(key);
        }
        if (_templateToPool.Remove(template, out var pool)) ForgetCopiesOf(pool);
    }

    /// <summary>Destroys the pool's object (at the end of the frame), which cleans the template up.</summary>
    public void DestroyPool(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_templateToPool.TryGetValue(template, out var pool)) SceneObject.Destroy(pool.SceneObject);
    }

    /// <summary>Waiting copies of the template's pool; 0 without a pool. Copies other code destroyed do not count.</summary>
    public int CountPooled(ObjectTemplate template) => LivePool(template)?.PooledObjects.Count ?? 0;

    /// <summary>Copies of the template handed out and not returned; 0 without a pool.</summary>
    public int CountSpawned(ObjectTemplate template) => LivePool(template)?.SpawnedObjects.Count ?? 0;

    /// <summary>Waiting copies of every pool.</summary>
    public int CountAllPooled()
    {
        var sum = 0;
        foreach (var pool in _templateToPool.Values)
        {
            pool.DropDestroyed();
            sum += pool.PooledObjects.Count;
        }
        return sum;
    }

    /// <summary>The waiting copies, appended to <paramref name="list"/> (emptied first unless <paramref name="appendList"/>),
    /// or to a new list.</summary>
    public List<SceneObject> GetPooled(ObjectTemplate template, List<SceneObject>? list = null, bool appendList = false) =>
        Collect(LivePool(template)?.PooledObjects, list, appendList);

    /// <summary>The handed-out copies, in hand-out order, collected as <see cref="GetPooled"/> does.</summary>
    public List<SceneObject> GetSpawned(ObjectTemplate template, List<SceneObject>? list = null, bool appendList = false) =>
        Collect(LivePool(template)?.SpawnedObjects, list, appendList);

    /// <summary><paramref name="root"/> when given; else the default root, made anew when missing or destroyed.</summary>
    public SceneObject ChooseRoot(SceneObject? root)
    {
        if (root != null) return root;
        if (_defaultRoot == null) _defaultRoot = new SceneObject(DefaultRootName);
        return _defaultRoot;
    }

    /// <summary>The pool of <paramref name="template"/>, or none.</summary>
    public ObjectPool? GetPool(ObjectTemplate template) => _templateToPool.GetValueOrDefault(template);

    /// <summary>
    /// A number that stays the same from the copy's hand-out until it is returned; 0 while it is not handed out. A holder
    /// that compares it before returning a copy does not return one that other code took back (and maybe handed out
    /// again) meanwhile.
    /// </summary>
    public long GetSpawnId(SceneObject copy) =>
        copy is not null && _spawnedObjToObjectPool.TryGetValue(copy, out var spawned) ? spawned.Id : 0;

    internal void OnPoolDestroyed(ObjectPool pool)
    {
        // A pool that a clean-up already detached leaves the template's newer pool alone.
        if (pool.Template is { } template && _templateToPool.TryGetValue(template, out var current) && ReferenceEquals(current, pool))
            CleanUpAll(template);
    }

    private async Task<ObjectTemplate> LoadTemplate(string key)
    {
        var template = await _gameAssets.LoadAssetAsync<ObjectTemplate>(key, false, "");
        if (template is null) throw new InvalidOperationException($"The asset '{key}' is not an object template.");
        if (_cachedLoadedTemplate.TryAdd(key, template)) _mapTemplateToKey[template] = key;
        return template;
    }

    private ObjectPool? LivePool(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_templateToPool.TryGetValue(template, out var pool)) return null;
        pool.DropDestroyed();
        return pool;
    }

    private void RecycleEach(IEnumerable<SceneObject> copies)
    {
        // Copies first: recycling changes the collection being walked. A nested call (from a copy's OnDisable) gets its own list.
        var list = _tempListInUse ? new List<SceneObject>() : _tempList;
        var owns = !_tempListInUse;
        _tempListInUse = true;
        try
        {
            list.AddRange(copies);
            foreach (var copy in list) Recycle(copy);
        }
        finally
        {
            list.Clear();
            if (owns) _tempListInUse = false;
        }
    }

    // Copies that other code destroyed may still be listed here after their pool dropped them.
    private void ForgetCopiesOf(ObjectPool pool)
    {
        if (_spawnedObjToObjectPool.Count == 0) return;
        foreach (var (copy, spawned) in _spawnedObjToObjectPool.ToArray())
        {
            if (ReferenceEquals(spawned.Pool, pool)) _spawnedObjToObjectPool.Remove(copy);
        }
    }

    private static List<SceneObject> Collect(IReadOnlyList<SceneObject>? source, List<SceneObject>? list, bool appendList)
    {
        if (list is null) list = new List<SceneObject>();
        else if (!appendList) list.Clear();
        if (source != null) list.AddRange(source);
        return list;
    }

    private readonly record struct Spawned(ObjectPool Pool, long Id);
}
