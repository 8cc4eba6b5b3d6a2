/*
 * Reads the PanekitFTUE table, whose Id keys are what NextStepId refers to.
 */
using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

[BlueprintReader("PanekitFTUE", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed class PanekitFTUEBlueprint : GenericBlueprintReaderByRow<string, PanekitFTUERecord>;
