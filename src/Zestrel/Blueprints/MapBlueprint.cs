using Keelstone.Tablora.BlueprintReader;

namespace Vornic.Zestrel.Blueprints;

/// <summary>The maps, keyed by <see cref="MapRecord.MapId"/>.</summary>
[BlueprintReader("Map", true, BlueprintScope.Both)]
[CsvHeaderKey("MapId")]
public sealed class MapBlueprint : GenericBlueprintReaderByRow<int, MapRecord>;
