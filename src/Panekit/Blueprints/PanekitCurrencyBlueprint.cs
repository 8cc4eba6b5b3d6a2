/*
 * Reads the PanekitCurrency table into one record per currency, keyed by Id.
 */
using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

[BlueprintReader("PanekitCurrency", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed class PanekitCurrencyBlueprint : GenericBlueprintReaderByRow<string, PanekitCurrencyRecord>;
