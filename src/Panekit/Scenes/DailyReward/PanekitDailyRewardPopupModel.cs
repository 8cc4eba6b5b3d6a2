namespace Panekit.Scenes.DailyReward;

/// <summary>What the daily reward popup is opened with.</summary>
public sealed class PanekitDailyRewardPopupModel
{
    /// <summary>Runs after a claim; may be none.</summary>
    public Action? OnClaimFinish;
}
