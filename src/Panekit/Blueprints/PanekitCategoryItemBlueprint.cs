/*
 * Reads the PanekitCategoryItem table into one record per shop tab, keyed by Id.
 */
using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

[BlueprintReader("PanekitCategoryItem", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed class PanekitCategoryItemBlueprint : GenericBlueprintReaderByRow<string, PanekitCategoryItemRecord>;
