/*
 * Reads the PanekitNotification table of reminder timings, keyed by Id; texts have their own
 * table.
 */
using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

[BlueprintReader("PanekitNotification", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed class PanekitNotificationBlueprint : GenericBlueprintReaderByRow<string, PanekitNotificationRecord>;
