using Engine.Audio;
using Engine.Runtime;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tasks;
using Microsoft.Xna.Framework;

namespace Engine.Assets;

/// <summary>
/// The keyed asset catalogue. Entries come from every <c>catalog*.json</c> under the content folder (each project
/// ships its own, e.g. Content/catalog.zestrel.json, since files of one name would overwrite each other in the
/// output) and from code; object templates and scenes registered with the runtime are loadable by their key too.
/// Loads are shared per entry and counted: every load adds a reference, every <see cref="Release(AssetHandle)"/>
/// takes one, and the last frees the asset and invalidates its handles. A missing key fails its handle (callbacks
/// still run). Files are read and decoded on a worker, or on the calling thread by
/// <see cref="AssetHandle{T}.WaitForCompletion"/>. Main thread only.
/// </summary>
public sealed partial class AssetCatalog : IDisposable
{
    public const string CatalogFilePattern = "catalog*.json";

    /// <summary>Accepted and ignored: loads run in request order.</summary>
    public const int DefaultScenePriority = 100;

    private readonly ContentStore _content;
    private readonly TemplateRegistry _templates;
    private readonly SceneManager _scenes;
    private readonly MainThreadContext _mainThread;
    private readonly Dictionary<string, CatalogEntry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<Guid, CatalogEntry> _byGuid = new();
    private readonly List<CatalogEntry> _order = new();
    private readonly Dictionary<string, Func<object>> _generators = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetOperation> _shared = new(StringComparer.Ordinal);
    private readonly List<SceneLoadAssetOperation> _sceneLoads = new();
    private readonly Dictionary<SceneObject, InstantiateOperation> _instances = new(ReferenceEqualityComparer.Instance);
    private readonly IDisposable _hook;

    public AssetCatalog(ContentStore content, TemplateRegistry templates, SceneManager scenes, MainThreadContext mainThread, GameLoop loop)
    {
        _content = content;
        _templates = templates;
        _scenes = scenes;
        _mainThread = mainThread;
        ResourceLocators = [new ResourceLocator(this, "catalog")];
        LoadCatalogFiles();
        _hook = loop.Hook(LoopPhase.SceneWork, PollScenes, -1000);
        _scenes.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>Entries in catalogue order: files from the content root down (by depth, then path), then code registrations.</summary>
    public IReadOnlyList<CatalogEntry> Entries => _order;

    public IReadOnlyList<ResourceLocator> ResourceLocators { get; }

    /// <summary>Live tracked instances (made by <see cref="InstantiateAsync(string, Vector3, Quaternion, Transform?, bool)"/>).</summary>
    public int InstanceCount => _instances.Count;

    public bool TryGetEntry(string key, out CatalogEntry entry)
    {
        entry = Resolve(key, null)!;
        return entry != null;
    }

    /// <summary>References held on the shared load of <paramref name="key"/>; 0 when it is not loaded.</summary>
    public int ReferenceCount(string key) =>
        Resolve(key, null) is { } e && _shared.TryGetValue(e.Key, out var op) ? op.ReferenceCount : 0;

    /// <summary>Loads the asset of <paramref name="key"/> (entry key, asset GUID or label) as <typeparamref name="T"/>.</summary>
    public AssetHandle<T> LoadAssetAsync<T>(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var entry = Resolve(key, typeof(T));
        if (entry is null) return Fail<T>(key, new InvalidKeyException($"No asset has the key '{key}'.", key, typeof(T)));
        if (entry.Kind == AssetKind.Scene) return Fail<T>(key, new InvalidKeyException($"'{key}' is a scene; load it with LoadSceneAsync.", key, typeof(T)));
        if (!entry.Supports(typeof(T)))
            return Fail<T>(key, new InvalidKeyException($"'{key}' is a {entry.Kind} asset and cannot be loaded as {typeof(T).Name}.", key, typeof(T)));

        if (_shared.TryGetValue(entry.Key, out var shared))
        {
            shared.ReferenceCount++;
            return new AssetHandle<T>(shared);
        }
        var op = CreateLoad(entry);
        op.SharedKey = entry.Key;
        op.ReferenceCount = 1;
        _shared[entry.Key] = op;
        Start(op);
        return new AssetHandle<T>(op);
    }

    /// <summary>Loads by an asset reference; a reference whose key is not valid fails its handle.</summary>
    public AssetHandle<T> LoadAssetAsync<T>(AssetReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        return reference.RuntimeKeyIsValid()
            ? LoadAssetAsync<T>(reference.RuntimeKey)
            : Fail<T>(reference.ToString(), InvalidReference(reference));
    }

    public AssetHandle<T> LoadAssetAsync<T>(ResourceLocation location) => LoadAssetAsync<T>(location.PrimaryKey);

    /// <summary>Loads every asset of a label (or key), in catalogue order; fails with the first failed load.</summary>
    public AssetHandle<IList<T>> LoadAssetsAsync<T>(string keyOrLabel, Action<T>? perAsset = null) =>
        LoadAssetsAsync([keyOrLabel], MergeMode.UseFirst, perAsset);

    public AssetHandle<IList<T>> LoadAssetsAsync<T>(IEnumerable<string> keys, MergeMode mode, Action<T>? perAsset = null)
    {
        var keyList = keys.ToArray();
        var locations = Merge(keyList, mode, typeof(T));
        var name = string.Join(", ", keyList);
        if (locations.Count == 0) return Fail<IList<T>>(name, new InvalidKeyException($"No asset of type {typeof(T).Name} has the key or label '{name}'.", name, typeof(T)));
        var children = locations.Select(l => LoadAssetAsync<T>(l.PrimaryKey)).ToArray();
        var op = new GroupOperation<T>(name, this, children, perAsset) { ReferenceCount = 1 };
        Start(op);
        return new AssetHandle<IList<T>>(op);
    }

    /// <summary>The locations of a key or label; an empty list when there are none.</summary>
    public AssetHandle<IList<ResourceLocation>> LoadResourceLocationsAsync(string keyOrLabel, Type? type = null) =>
        LoadResourceLocationsAsync([keyOrLabel], MergeMode.UseFirst, type);

    public AssetHandle<IList<ResourceLocation>> LoadResourceLocationsAsync(IEnumerable<string> keys, MergeMode mode, Type? type = null)
    {
        var keyList = keys.ToArray();
        var locations = Merge(keyList, mode, type);
        return Completed<IList<ResourceLocation>>("Locations of " + string.Join(", ", keyList), locations);
    }

    /// <summary>Everything is packaged: a completed no-op.</summary>
    public AssetHandle<object> DownloadDependenciesAsync(string key, bool autoReleaseHandle = false) => Download(key, autoReleaseHandle);

    public AssetHandle<object> DownloadDependenciesAsync(IEnumerable<string> keys, MergeMode mode, bool autoReleaseHandle = false) =>
        Download(string.Join(", ", keys), autoReleaseHandle);

    public AssetHandle<object> DownloadDependenciesAsync(AssetReference reference, bool autoReleaseHandle = false) =>
        Download(reference.RuntimeKey, autoReleaseHandle);

    /// <summary>Nothing is ever downloaded: 0 bytes.</summary>
    public AssetHandle<long> GetDownloadSizeAsync(string key) => Completed($"Download size of {key}", 0L);

    /// <summary>Starts a caller's operation; its handle holds one reference.</summary>
    public AssetHandle<T> StartOperation<T>(CustomAssetOperation<T> operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        operation.ReferenceCount = 1;
        Start(operation);
        return new AssetHandle<T>(operation);
    }

    /// <summary>A completed handle: succeeded with <paramref name="result"/>, or failed when an error text is given.</summary>
    public AssetHandle<T> CreateCompletedOperation<T>(T result, string? errorMessage = null) =>
        string.IsNullOrEmpty(errorMessage)
            ? Completed(typeof(T).Name, result)
            : Fail<T>(typeof(T).Name, new InvalidOperationException(errorMessage));

    /// <summary>Gives back one reference; the last frees the asset. Releasing an invalid handle is an error.</summary>
    public void Release(AssetHandle handle)
    {
        var op = handle.Checked();
        if (--op.ReferenceCount > 0) return;
        if (op.SharedKey != null && _shared.TryGetValue(op.SharedKey, out var current) && ReferenceEquals(current, op)) _shared.Remove(op.SharedKey);
        if (op is SceneLoadAssetOperation scene) _sceneLoads.Remove(scene);
        op.Free();
    }

    public void Release<T>(AssetHandle<T> handle) => Release(handle.Untyped);

    private void Start(AssetOperation op)
    {
        try
        {
            op.Execute();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            if (!op.IsDone) op.ForceFail(e);
        }
    }

    private AssetOperation CreateLoad(CatalogEntry entry)
    {
        switch (entry.Kind)
        {
            case AssetKind.Texture:
                return FileLoad(entry, [""], bytes => Texture.FromImageBytes(entry.Key, bytes));
            case AssetKind.Sound:
                return FileLoad(entry, [""], bytes => AudioClip.FromWav(entry.Key, bytes));
            case AssetKind.Text:
                return FileLoad(entry, null, bytes => new TextAsset(entry.Key, bytes));
            case AssetKind.GeneratedTexture:
            case AssetKind.GeneratedSound:
            case AssetKind.GeneratedSprite:
                var expected = entry.Kind switch
                {
                    AssetKind.GeneratedTexture => typeof(Texture),
                    AssetKind.GeneratedSprite => typeof(Sprite),
                    _ => typeof(AudioClip),
                };
                return new ImmediateOperation(entry.Key, () =>
                {
                    if (!_generators.TryGetValue(entry.Source, out var generate))
                        throw new InvalidOperationException($"No generator is registered for '{entry.Source}' (asset '{entry.Key}').");
                    var made = generate();
                    if (!expected.IsInstanceOfType(made))
                    {
                        if (made is IDisposable d) d.Dispose();
                        throw new InvalidOperationException($"The generator of '{entry.Key}' made {made?.GetType().Name ?? "nothing"}, not a {expected.Name}.");
                    }
                    return made;
                }, ownsResult: entry.Kind != AssetKind.GeneratedSprite);
            case AssetKind.Template:
                return new ImmediateOperation(entry.Key, () =>
                    _templates.TryGet(entry.Source, out var template)
                        ? template
                        : throw new InvalidOperationException($"No object template is registered under '{entry.Source}' (asset '{entry.Key}')."));
            default:
                return ImmediateOperation.Failed(entry.Key, new InvalidKeyException($"'{entry.Key}' cannot be loaded as an asset.", entry.Key));
        }
    }

    private AssetOperation FileLoad(CatalogEntry entry, IEnumerable<string>? extensions, Func<byte[], object> decode)
    {
        var path = _content.FindResource(entry.Source, extensions);
        if (path is null)
        {
            return ImmediateOperation.Failed(entry.Key, new FileNotFoundException(
                $"The file '{entry.Source}' of asset '{entry.Key}' is not under {_content.ContentRoot}.", entry.Source));
        }
        return new FileLoadOperation(entry.Key, path, decode, _mainThread);
    }

    private AssetHandle<T> Fail<T>(string name, Exception error)
    {
        var op = ImmediateOperation.Failed(name, error);
        op.ReferenceCount = 1;
        op.Execute();
        return new AssetHandle<T>(op);
    }

    private AssetHandle<T> Completed<T>(string name, T result)
    {
        var op = ImmediateOperation.Completed(name, result);
        op.ReferenceCount = 1;
        op.Execute();
        return new AssetHandle<T>(op);
    }

    private AssetHandle<object> Download(string name, bool autoRelease)
    {
        var handle = Completed<object>("Dependencies of " + name, null!);
        if (autoRelease) Release(handle);
        return handle;
    }

    private static InvalidKeyException InvalidReference(AssetReference reference) =>
        new(string.Format("{0} is not valid for '{1}'.", "RuntimeKey", reference), reference.RuntimeKey);

    public void Dispose()
    {
        _hook.Dispose();
        _scenes.SceneUnloaded -= OnSceneUnloaded;
    }
}
