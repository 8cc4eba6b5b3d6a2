namespace Vornic.Zestrel.Blueprints;

/// <summary>One map choice.</summary>
public sealed class MapRecord
{
    /// <summary>1 to 3 for the three map choices.</summary>
    public int MapId;
    public string MapName = string.Empty;

    /// <summary>The object-template key of the map element.</summary>
    public string PrefabName = string.Empty;
    public string Description = string.Empty;
    public string Image = string.Empty;
}
