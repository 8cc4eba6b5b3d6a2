using Engine.Scene;

namespace Engine.Assets;

// Scenes by key over the scene manager.
public sealed partial class AssetCatalog
{
    /// <summary>
    /// Loads the scene of <paramref name="key"/>. With <paramref name="activateOnLoad"/> false the handle completes
    /// once the scene is built and <see cref="SceneInstance.ActivateAsync"/> activates it. The handle becomes invalid
    /// when the scene is unloaded (also when a single-mode load replaces it). Priority is accepted and ignored.
    /// </summary>
    public AssetHandle<SceneInstance> LoadSceneAsync(string key, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true, int priority = DefaultScenePriority)
    {
        ArgumentNullException.ThrowIfNull(key);
        var entry = Resolve(key, typeof(SceneInstance));
        if (entry is not { Kind: AssetKind.Scene })
            return Fail<SceneInstance>(key, new InvalidKeyException($"No scene has the key '{key}'.", key, typeof(SceneInstance)));
        var op = new SceneLoadAssetOperation(key, _scenes, entry.Source, mode, activateOnLoad) { ReferenceCount = 1 };
        _sceneLoads.Add(op);
        Start(op);
        return new AssetHandle<SceneInstance>(op);
    }

    /// <summary>Unloads a scene loaded by <see cref="LoadSceneAsync"/> and releases its handle.</summary>
    public AssetHandle<SceneInstance> UnloadSceneAsync(AssetHandle<SceneInstance> handle)
    {
        if (handle.Checked() is not SceneLoadAssetOperation load)
            throw new ArgumentException($"'{handle.DebugName}' is not a scene load.", nameof(handle));
        var scene = load.Scene;
        var instance = load.Result;
        Release(handle);
        if (scene is null || !scene.IsLoaded)
            return Fail<SceneInstance>("Unload " + load.DebugName, new InvalidOperationException($"The scene of '{load.DebugName}' is not loaded."));
        var op = new TaskOperation("Unload " + load.DebugName, async () =>
        {
            await _scenes.UnloadSceneAsync(scene);
            return instance;
        }, _mainThread) { ReferenceCount = 1 };
        Start(op);
        return new AssetHandle<SceneInstance>(op);
    }

    private void PollScenes()
    {
        // Loads stay listed while their scene lives, but only one still under way needs a look (and the copy, since
        // completing it runs its awaiters, which may load or unload).
        if (!_sceneLoads.Exists(static load => !load.IsDone)) return;
        foreach (var load in _sceneLoads.ToArray()) load.Poll();
    }

    private void OnSceneUnloaded(Engine.Scene.Scene scene)
    {
        foreach (var load in _sceneLoads.ToArray())
        {
            if (!ReferenceEquals(load.Scene, scene)) continue;
            _sceneLoads.Remove(load);
            load.Free();
        }
    }
}
