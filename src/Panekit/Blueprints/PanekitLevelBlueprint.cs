/*
 * Reads the PanekitLevel table, keyed by the whole number in its Level column.
 */
using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

[BlueprintReader("PanekitLevel", true, BlueprintScope.Both)]
[CsvHeaderKey("Level")]
public sealed class PanekitLevelBlueprint : GenericBlueprintReaderByRow<int, PanekitLevelRecord>;
