using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

/// <summary>The rewards of one day: its own row and the rows below it whose Day cell is empty, keyed by reward id.</summary>
[CsvHeaderKey("RewardId")]
public sealed class PanekitRewardList : BlueprintByRow<string, PanekitRewardRecord>;
