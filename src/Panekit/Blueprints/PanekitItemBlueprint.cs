/*
 * Reads the PanekitItem table into one record per item, keyed by Id.
 */
using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

[BlueprintReader("PanekitItem", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed class PanekitItemBlueprint : GenericBlueprintReaderByRow<string, PanekitItemRecord>;
