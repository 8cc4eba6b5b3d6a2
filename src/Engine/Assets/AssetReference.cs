namespace Engine.Assets;

/// <summary>
/// A serialisable reference to one catalogue entry by its asset GUID text. Load and release it through the
/// <see cref="AssetCatalog"/>; a reference whose key is not a GUID is not valid and loads nothing.
/// </summary>
public class AssetReference
{
    public AssetReference()
    {
    }

    public AssetReference(string guid) => AssetGuid = guid ?? "";

    /// <summary>The entry's GUID text (32 hex digits, or any form <see cref="Guid.TryParse(string, out Guid)"/> reads).</summary>
    public string AssetGuid { get; set; } = "";

    /// <summary>The key the catalogue looks up.</summary>
    public virtual string RuntimeKey => AssetGuid;

    /// <summary>True when the key is GUID text.</summary>
    public virtual bool RuntimeKeyIsValid() => !string.IsNullOrWhiteSpace(RuntimeKey) && Guid.TryParse(RuntimeKey, out _);

    public override string ToString() => $"[{AssetGuid}]";
}
