namespace Engine.Assets;

/// <summary>Finds the locations of a key: an entry key, an asset GUID or a label.</summary>
public sealed class ResourceLocator
{
    private readonly AssetCatalog _catalog;

    internal ResourceLocator(AssetCatalog catalog, string id)
    {
        _catalog = catalog;
        LocatorId = id;
    }

    public string LocatorId { get; }

    /// <summary>Every key it answers: entry keys, GUIDs and labels, each once.</summary>
    public IEnumerable<string> Keys => _catalog.AllKeys();

    /// <summary>The locations of <paramref name="key"/> whose entry can give <paramref name="type"/> (any type when none).</summary>
    public bool Locate(string key, Type? type, out IList<ResourceLocation> locations)
    {
        locations = _catalog.Locate(key, type);
        return locations.Count > 0;
    }
}
