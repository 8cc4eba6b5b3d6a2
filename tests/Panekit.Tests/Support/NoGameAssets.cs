/*
 * Satisfies a constructor or binding that asks for IGameAssets while making an unexpected load
 * visible. Calls that would have to hand back a handle or an asset throw at the call itself,
 * before there is anything to await. Unload and release calls do nothing, and the remaining two
 * answer as an empty library would, so cleanup code can run against it. It keeps no state, so
 * calls may come in any order.
 */
using Engine.Assets;
using Engine.Scene;
using Keelstone.AssetLibrary;
using Microsoft.Xna.Framework;

namespace Panekit.Tests.Support;

/// <summary>An asset library for containers without an engine: the services that hold one never load here.</summary>
public sealed class NoGameAssets : IGameAssets
{
    public AssetHandle<object> DownloadDependenciesAsync(AssetReference labelReference) => throw Unavailable();

    public AssetHandle<object> DownloadDependenciesAsync(IEnumerable<string> keys, MergeMode mergeMode = MergeMode.Intersection) => throw Unavailable();

    public AssetHandle<SceneInstance> LoadSceneAsync(string key, LoadSceneMode loadMode = LoadSceneMode.Single, bool activeOnLoad = true) => throw Unavailable();

    public AssetHandle<SceneInstance> LoadSceneAsync(AssetReference sceneReference, LoadSceneMode loadMode = LoadSceneMode.Single, bool activeOnLoad = true) => throw Unavailable();

    public AssetHandle<SceneInstance> UnloadSceneAsync(string key) => throw Unavailable();

    public AssetHandle<SceneInstance> UnloadSceneAsync(AssetReference sceneReference) => throw Unavailable();

    public void UnloadUnusedAssets(string sceneName) { }

    public List<AssetHandle<T>> PreloadAsync<T>(string targetScene = "", params string[] keys) => throw Unavailable();

    public AssetHandle<IList<AssetHandle>> LoadAssetsByLabelAsync(string label) => throw Unavailable();

    public AssetHandle<T> LoadAssetAsync<T>(string key, bool isAutoUnload = true, string targetScene = "") => throw Unavailable();

    public AssetHandle<T> LoadAssetAsync<T>(AssetReference reference, bool isAutoUnload = true) => throw Unavailable();

    public T ForceLoadAsset<T>(string key, bool isAutoUnload = true) => throw Unavailable();

    public void ReleaseAsset(string key) { }

    public void ReleaseAsset(AssetReference reference) { }

    public AssetHandle<SceneObject> InstantiateAsync(string key, Vector3 position, Quaternion rotation, Transform? parent = null, bool trackHandle = true) => throw Unavailable();

    /// <summary>
    /// False whatever is passed: the object is left untouched, so its caller still has to dispose
    /// of it.
    /// </summary>
    public bool DestroySceneObject(SceneObject sceneObject) => false;

    /// <summary>
    /// A new dictionary each call, so entries a caller adds do not show up in the next answer.
    /// </summary>
    public Dictionary<string, AssetHandle> GetLoadingAssets() => new();

    /// <summary>
    /// Returns the exception instead of throwing it, so a member of any return type can be a single
    /// throw expression.
    /// </summary>
    private static InvalidOperationException Unavailable() => new("No assets without an engine.");
}
