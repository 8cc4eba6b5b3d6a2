using Panekit.Blueprints;
using Panekit.Models;

namespace Panekit.Scenes.DailyReward;

/// <summary>One day of the daily reward popup.</summary>
public class PanekitDailyRewardPackModel
{
    public PanekitDailyRewardRecord DailyRewardRecord = new();
    public RewardStatus RewardStatus;

    /// <summary>The locked day may be taken by watching a rewarded ad; false at creation.</summary>
    public bool IsGetWithAds;

    public Action<PanekitDailyRewardPackPresenter>? OnClick;
}
