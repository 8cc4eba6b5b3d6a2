using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements.Map;

/// <summary>The map element's model: its row of the "Map" table.</summary>
public sealed class MapModel
{
    public MapModel(MapRecord mapRecord)
    {
        MapRecord = mapRecord ?? throw new ArgumentNullException(nameof(mapRecord));
    }

    public MapRecord MapRecord { get; }
}
