using Engine.Assets;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Keelstone.AssetLibrary;

/// <summary>
/// The asset library over the engine's <see cref="AssetCatalog"/>. One shared load per key: a key is at any time in
/// at most one of the loading, loaded-asset and loaded-scene tables. Loads made with automatic release are listed for
/// a scene when they complete and released when the scene manager reports that scene unloaded (the scene loader may
/// also call <see cref="UnloadUnusedAssets"/> itself; a second call for a scene does nothing). Its warnings and
/// errors go to the engine log. Main thread only.
/// </summary>
public partial class GameAssets : IGameAssets, IDisposable
{
    private const string NotHeldWarning = "[GameAssets] Cannot {0} RuntimeKey '{1}': It is not loading or loaded.";

    private readonly AssetCatalog _catalog;
    private readonly SceneManager _scenes;
    private readonly Dictionary<string, AssetHandle> _loadingAssets = new(20, StringComparer.Ordinal);
    private readonly Dictionary<string, AssetHandle> _loadedAssets = new(100, StringComparer.Ordinal);
    private readonly Dictionary<string, AssetHandle> _loadedScenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _assetsAutoUnloadByScene = new(StringComparer.Ordinal);
    private bool _disposed;

    /// <summary>Over the given catalogue and scene manager; those of the running engine when left out.</summary>
    public GameAssets(AssetCatalog? catalog = null, SceneManager? scenes = null)
    {
        _catalog = catalog ?? EngineRuntime.Current.Services.Assets;
        _scenes = scenes ?? EngineRuntime.Current.Scenes;
        _scenes.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>The keys listed for release when <paramref name="sceneName"/> is left, in completion order.</summary>
    public IReadOnlyList<string> TrackedKeys(string sceneName) =>
        _assetsAutoUnloadByScene.TryGetValue(sceneName, out var keys) ? keys.ToArray() : [];

    public Dictionary<string, AssetHandle> GetLoadingAssets() => _loadingAssets;

    public virtual AssetHandle<T> LoadAssetAsync<T>(string key, bool isAutoUnload = true, string targetScene = "") =>
        InternalLoadAsync(_loadedAssets, () => _catalog.LoadAssetAsync<T>(key), key, isAutoUnload, targetScene).Convert<T>();

    public AssetHandle<T> LoadAssetAsync<T>(AssetReference reference, bool isAutoUnload = true)
    {
        CheckReference(reference);
        return LoadAssetAsync<T>(reference.RuntimeKey, isAutoUnload, "");
    }

    public T ForceLoadAsset<T>(string key, bool isAutoUnload = true)
    {
        var handle = LoadAssetAsync<T>(key, isAutoUnload, "");
        if (!handle.IsValid) return default!;
        // The catalogue finishes the load on this thread; waiting for the frame loop here would never end.
        return handle.IsDone ? handle.Result : handle.WaitForCompletion();
    }

    public List<AssetHandle<T>> PreloadAsync<T>(string targetScene = "", params string[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("keys");
        var handles = new List<AssetHandle<T>>(keys.Length);
        foreach (var key in keys) handles.Add(LoadAssetAsync<T>(key, true, targetScene));
        return handles;
    }

    public AssetHandle<IList<AssetHandle>> LoadAssetsByLabelAsync(string label) =>
        _catalog.StartOperation(new LoadAssetsByLabelOperation(_catalog, _loadedAssets, _loadingAssets, label));

    public void ReleaseAsset(string key)
    {
        if (!TryTakeHandle(key, nameof(ReleaseAsset), out var handle)) return;
        try
        {
            _catalog.Release(handle);
        }
        catch (Exception)
        {
            EngineLog.Error(string.Format("[GameAssets] Unable to Release {0}", key));
        }
    }

    public void ReleaseAsset(AssetReference reference)
    {
        CheckReference(reference);
        ReleaseAsset(reference.RuntimeKey);
    }

    public AssetHandle<SceneObject> InstantiateAsync(string key, Vector3 position, Quaternion rotation, Transform? parent = null, bool trackHandle = true) =>
        _catalog.InstantiateAsync(key, position, rotation, parent, trackHandle);

    public bool DestroySceneObject(SceneObject sceneObject) => _catalog.ReleaseInstance(sceneObject);

    public AssetHandle<object> DownloadDependenciesAsync(AssetReference labelReference) =>
        _catalog.DownloadDependenciesAsync(labelReference, autoReleaseHandle: false);

    public AssetHandle<object> DownloadDependenciesAsync(IEnumerable<string> keys, MergeMode mergeMode = MergeMode.Intersection) =>
        _catalog.DownloadDependenciesAsync(keys, mergeMode, autoReleaseHandle: false);

    /// <summary>
    /// The shared load: a completed or running load of the key is returned as it is (the request that started it
    /// decided its tracking); otherwise <paramref name="start"/> starts one.
    /// </summary>
    private AssetHandle InternalLoadAsync(Dictionary<string, AssetHandle> completed, Func<AssetHandle> start, string key, bool isAutoUnload, string? targetScene)
    {
        try
        {
            if (completed.TryGetValue(key, out var done)) return done;
            if (_loadingAssets.TryGetValue(key, out var loading)) return loading;
            var handle = start();
            _loadingAssets[key] = handle;
            var scene = targetScene ?? "";
            handle.Completed += h => OnLoadCompleted(completed, key, h, isAutoUnload, scene);
            return handle;
        }
        catch (Exception e)
        {
            EngineLog.Error(string.Format("Unable to load load assets {0}, error: {1}", key, e.Message));
            if (key is not null)
            {
                completed.Remove(key);
                _loadingAssets.Remove(key);
            }
            return default;
        }
    }

    // Runs on success and on failure: a failed load stays in the table, so later requests see the same failure.
    private void OnLoadCompleted(Dictionary<string, AssetHandle> completed, string key, AssetHandle handle, bool isAutoUnload, string targetScene)
    {
        // Released while loading (and maybe loaded anew since): this handle is no longer the key's.
        if (!_loadingAssets.TryGetValue(key, out var current) || current != handle) return;
        if (isAutoUnload) TrackingAssetByScene(key, targetScene);
        completed[key] = handle;
        _loadingAssets.Remove(key);
    }

    private void TrackingAssetByScene(string key, string targetScene)
    {
        var scene = string.IsNullOrEmpty(targetScene) ? _scenes.ActiveScene.Name : targetScene;
        if (!_assetsAutoUnloadByScene.TryGetValue(scene, out var keys)) _assetsAutoUnloadByScene[scene] = keys = new List<string>();
        keys.Add(key);
    }

    /// <summary>Takes the key's handle out of the tables; a released key also leaves every scene list, so leaving
    /// that scene later cannot release a newer load of it.</summary>
    private bool TryTakeHandle(string key, string operation, out AssetHandle handle)
    {
        handle = default;
        if (key is not null)
        {
            foreach (var keys in _assetsAutoUnloadByScene.Values) keys.RemoveAll(k => k == key);
            if (_loadingAssets.Remove(key, out handle) || _loadedAssets.Remove(key, out handle) || _loadedScenes.Remove(key, out handle)) return true;
        }
        EngineLog.Warning(string.Format(NotHeldWarning, operation, key));
        return false;
    }

    private static void CheckReference(AssetReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        if (!reference.RuntimeKeyIsValid())
            throw new InvalidKeyException(string.Format("{0} is not valid for '{1}'.", "RuntimeKey", reference), reference.RuntimeKey);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _scenes.SceneUnloaded -= OnSceneUnloaded;
    }
}
