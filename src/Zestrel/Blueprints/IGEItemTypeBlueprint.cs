using Keelstone.Tablora.BlueprintReader;

namespace Vornic.Zestrel.Blueprints;

/// <summary>The item categories, keyed by <see cref="IGEItemTypeRecord.ItemType"/>, in tab order.</summary>
[BlueprintReader("IGEItemType", true, BlueprintScope.Both)]
[CsvHeaderKey("ItemType")]
public sealed class IGEItemTypeBlueprint : GenericBlueprintReaderByRow<string, IGEItemTypeRecord>;
