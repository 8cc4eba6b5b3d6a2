/*
 * Reads the PanekitNotificationData table of reminder texts, whose Id keys reminders name as Title
 * or Body.
 */
using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

[BlueprintReader("PanekitNotificationData", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed class PanekitNotificationDataBlueprint : GenericBlueprintReaderByRow<string, PanekitNotificationDataRecord>;
