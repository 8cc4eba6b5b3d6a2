using Engine.Assets;
using Engine.Diagnostics;
using Engine.Scene;

namespace Keelstone.AssetLibrary;

// Scenes by key, and the release of what was tracked for a scene once it is left.
public partial class GameAssets
{
    public AssetHandle<SceneInstance> LoadSceneAsync(string key, LoadSceneMode loadMode = LoadSceneMode.Single, bool activeOnLoad = true) =>
        InternalLoadAsync(_loadedScenes, () => _catalog.LoadSceneAsync(key, loadMode, activeOnLoad, AssetCatalog.DefaultScenePriority), key, true, key)
            .Convert<SceneInstance>();

    public AssetHandle<SceneInstance> LoadSceneAsync(AssetReference sceneReference, LoadSceneMode loadMode = LoadSceneMode.Single, bool activeOnLoad = true)
    {
        ArgumentNullException.ThrowIfNull(sceneReference);
        return LoadSceneAsync(sceneReference.RuntimeKey, loadMode, activeOnLoad);
    }

    public AssetHandle<SceneInstance> UnloadSceneAsync(string key)
    {
        // A scene replaced by a single-mode load has an invalid handle already: the key is only dropped.
        if (!TryTakeHandle(key, nameof(UnloadSceneAsync), out var handle) || !handle.IsValid) return default;
        try
        {
            return _catalog.UnloadSceneAsync(handle.Convert<SceneInstance>());
        }
        catch (Exception)
        {
            EngineLog.Error(string.Format("[GameAssets] Unable to Unload Scene {0}", key));
            return default;
        }
    }

    public AssetHandle<SceneInstance> UnloadSceneAsync(AssetReference sceneReference)
    {
        ArgumentNullException.ThrowIfNull(sceneReference);
        return UnloadSceneAsync(sceneReference.RuntimeKey);
    }

    public void UnloadUnusedAssets(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName) || !_assetsAutoUnloadByScene.Remove(sceneName, out var keys)) return;
        foreach (var key in keys)
        {
            if (_loadedScenes.ContainsKey(key)) UnloadSceneAsync(key);
            else ReleaseAsset(key);
        }
    }

    // After the scene's objects are gone (pools under it have cleaned up) and after the catalogue has dropped its
    // scene handle, so a scene listed for itself is only forgotten.
    private void OnSceneUnloaded(Engine.Scene.Scene scene) => UnloadUnusedAssets(scene.Name);
}
