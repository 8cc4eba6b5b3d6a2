using Panekit.Blueprints;
using Panekit.Models;

namespace Panekit.Scenes.DailyReward;

/// <summary>One reward inside a day's pack, with the pack's status.</summary>
public class PanekitDailyRewardItemModel
{
    public PanekitDailyRewardRecord DailyRewardRecord = new();
    public PanekitRewardRecord RewardRecord = new();
    public RewardStatus RewardStatus;
    public bool IsGetWithAds;
}
