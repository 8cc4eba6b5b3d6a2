using Engine.Assets;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Keelstone.AssetLibrary;

/// <summary>
/// The one way into the engine's asset catalogue: assets and scenes by key with one shared load per key. The request
/// that starts a load decides whether it is released automatically and for which scene (the given target scene, else
/// the scene active when the load completes); the loads tracked for a scene are released when that scene is left.
/// Main thread only.
/// </summary>
public interface IGameAssets
{
    /// <summary>Downloads the dependencies of a label reference's key; the handle is not released automatically.</summary>
    AssetHandle<object> DownloadDependenciesAsync(AssetReference labelReference);

    /// <summary>Downloads the dependencies of <paramref name="keys"/> combined by <paramref name="mergeMode"/>.</summary>
    AssetHandle<object> DownloadDependenciesAsync(IEnumerable<string> keys, MergeMode mergeMode = MergeMode.Intersection);

    /// <summary>Loads a scene (shared per key); it is unloaded when the library is told that scene was left.</summary>
    AssetHandle<SceneInstance> LoadSceneAsync(string key, LoadSceneMode loadMode = LoadSceneMode.Single, bool activeOnLoad = true);

    AssetHandle<SceneInstance> LoadSceneAsync(AssetReference sceneReference, LoadSceneMode loadMode = LoadSceneMode.Single, bool activeOnLoad = true);

    /// <summary>Unloads a scene loaded through the library; an empty handle when the key holds no valid scene.</summary>
    AssetHandle<SceneInstance> UnloadSceneAsync(string key);

    AssetHandle<SceneInstance> UnloadSceneAsync(AssetReference sceneReference);

    /// <summary>Releases (or unloads) every key tracked for <paramref name="sceneName"/>; nothing when it has none.</summary>
    void UnloadUnusedAssets(string sceneName);

    /// <summary>Loads each key with automatic release for <paramref name="targetScene"/>; the handles in key order.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="keys"/> is none.</exception>
    /// <exception cref="ArgumentException"><paramref name="keys"/> is empty.</exception>
    List<AssetHandle<T>> PreloadAsync<T>(string targetScene = "", params string[] keys);

    /// <summary>Loads every asset of a label; the result lists one handle per location.</summary>
    AssetHandle<IList<AssetHandle>> LoadAssetsByLabelAsync(string label);

    /// <summary>The shared load of <paramref name="key"/>; an empty handle when the load cannot start.</summary>
    AssetHandle<T> LoadAssetAsync<T>(string key, bool isAutoUnload = true, string targetScene = "");

    /// <exception cref="InvalidKeyException">The reference's key is not valid.</exception>
    AssetHandle<T> LoadAssetAsync<T>(AssetReference reference, bool isAutoUnload = true);

    /// <summary>The shared load of <paramref name="key"/>, finished on the calling thread when it is still running.</summary>
    T ForceLoadAsset<T>(string key, bool isAutoUnload = true);

    /// <summary>Releases the key's load; a key neither loading nor loaded only logs a warning.</summary>
    void ReleaseAsset(string key);

    /// <exception cref="InvalidKeyException">The reference's key is not valid.</exception>
    void ReleaseAsset(AssetReference reference);

    /// <summary>Instantiates the template of <paramref name="key"/>; with <paramref name="trackHandle"/> releasing
    /// the instance also releases its load. The library's tables are not touched.</summary>
    AssetHandle<SceneObject> InstantiateAsync(string key, Vector3 position, Quaternion rotation, Transform? parent = null, bool trackHandle = true);

    /// <summary>Releases an instance made by <see cref="InstantiateAsync"/>; false when the catalogue did not make it.</summary>
    bool DestroySceneObject(SceneObject sceneObject);

    /// <summary>The table of loads in progress itself (key to handle).</summary>
    Dictionary<string, AssetHandle> GetLoadingAssets();
}
