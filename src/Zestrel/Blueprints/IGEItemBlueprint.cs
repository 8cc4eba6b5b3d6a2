using Keelstone.Tablora.BlueprintReader;

namespace Vornic.Zestrel.Blueprints;

/// <summary>The editor items, keyed by <see cref="IGEItemRecord.Id"/>.</summary>
[BlueprintReader("IGEItem", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed class IGEItemBlueprint : GenericBlueprintReaderByRow<string, IGEItemRecord>;
