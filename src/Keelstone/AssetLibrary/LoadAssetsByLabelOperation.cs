using Engine.Assets;
using Engine.Tasks;

namespace Keelstone.AssetLibrary;

/// <summary>
/// Loads every asset of a label, once per location, and makes each known to the library under its GUID keys (loading
/// while it runs, loaded after), so a later load by such a key shares it. The result is the list of handles, one per
/// location in the label's order. A failed load fails the operation with its message and gives back what it had
/// entered and started.
/// </summary>
public sealed class LoadAssetsByLabelOperation : CustomAssetOperation<IList<AssetHandle>>
{
    private readonly AssetCatalog _catalog;
    private readonly string _label;
    private readonly Dictionary<string, AssetHandle> _loadedDictionary;
    private readonly Dictionary<string, AssetHandle> _loadingDictionary;

    /// <param name="loadedDictionary">The library's loaded table; an empty one of its own when none.</param>
    /// <param name="loadingDictionary">The library's loading table; an empty one of its own when none.</param>
    public LoadAssetsByLabelOperation(AssetCatalog catalog, Dictionary<string, AssetHandle>? loadedDictionary, Dictionary<string, AssetHandle>? loadingDictionary, string label)
        : base("Label " + label)
    {
        _catalog = catalog ?? throw new ArgumentNullException(nameof(catalog));
        _label = label;
        _loadedDictionary = loadedDictionary ?? new Dictionary<string, AssetHandle>(StringComparer.Ordinal);
        _loadingDictionary = loadingDictionary ?? new Dictionary<string, AssetHandle>(StringComparer.Ordinal);
    }

    /// <summary>The internal id of the one location <paramref name="key"/> has for any type; false for none or several.</summary>
    public static bool TryGetKeyLocationID(ResourceLocator locator, string key, out string internalId)
    {
        internalId = "";
        if (!locator.Locate(key, null, out var locations) || locations.Count != 1) return false;
        internalId = locations[0].InternalId;
        return true;
    }

    protected override void Execute() => DoTask().Forget();

    private async Task DoTask()
    {
        var result = new List<AssetHandle>();
        var entered = new List<(string Key, AssetHandle Handle)>();
        try
        {
            var locationsHandle = _catalog.LoadResourceLocationsAsync(_label);
            var locations = await locationsHandle;
            _catalog.Release(locationsHandle);

            var pending = new Dictionary<string, AssetHandle>(StringComparer.Ordinal);
            var loadedInternalIdDic = new Dictionary<string, AssetHandle>(StringComparer.Ordinal);
            foreach (var location in locations)
            {
                AssetHandle handle = _catalog.LoadAssetAsync<object>(location);
                result.Add(handle);
                var internalId = location.InternalId;
                pending.TryAdd(internalId, handle);
                handle.Completed += h => loadedInternalIdDic.TryAdd(internalId, h);
            }

            ForEachGuidKey(pending, (key, handle) =>
            {
                if (_loadingDictionary.TryAdd(key, handle)) entered.Add((key, handle));
            });

            foreach (var handle in result) await handle;

            ForEachGuidKey(loadedInternalIdDic, (key, handle) =>
            {
                // Released meanwhile: leave it out rather than list a dead handle as loaded.
                if (!handle.IsValid) return;
                _loadingDictionary.Remove(key);
                _loadedDictionary.TryAdd(key, handle);
            });
            Complete(result, true, "");
        }
        catch (Exception e)
        {
            foreach (var (key, handle) in entered)
            {
                if (_loadingDictionary.TryGetValue(key, out var current) && current == handle) _loadingDictionary.Remove(key);
            }
            foreach (var handle in result)
            {
                if (handle.IsValid) _catalog.Release(handle);
            }
            Complete(null!, false, e.Message);
        }
    }

    private void ForEachGuidKey(Dictionary<string, AssetHandle> byInternalId, Action<string, AssetHandle> action)
    {
        foreach (var locator in _catalog.ResourceLocators)
        {
            foreach (var key in locator.Keys.ToArray())
            {
                if (!Guid.TryParse(key, out _)) continue;
                if (TryGetKeyLocationID(locator, key, out var internalId) && byInternalId.TryGetValue(internalId, out var handle)) action(key, handle);
            }
        }
    }
}
