namespace Panekit.Blueprints;

/// <summary>One day of the daily reward cycle (1-based).</summary>
public sealed class PanekitDailyRewardRecord
{
    public int Day;
    public string PackImage = string.Empty;
    public PanekitRewardList Reward = new();
}
