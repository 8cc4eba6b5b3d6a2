/*
 * Reads the PanekitDailyReward table, keyed by the whole number in its Day column.
 */
using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

[BlueprintReader("PanekitDailyReward", true, BlueprintScope.Both)]
[CsvHeaderKey("Day")]
public sealed class PanekitDailyRewardBlueprint : GenericBlueprintReaderByRow<int, PanekitDailyRewardRecord>;
