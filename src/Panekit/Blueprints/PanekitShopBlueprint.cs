/*
 * Reads the PanekitShop table of unlock rules, keyed by item id.
 */
using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

[BlueprintReader("PanekitShop", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed class PanekitShopBlueprint : GenericBlueprintReaderByRow<string, PanekitShopRecord>;
