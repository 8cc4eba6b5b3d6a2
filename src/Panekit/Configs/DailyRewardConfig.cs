namespace Panekit.Configs;

/// <summary>The daily reward popup's settings.</summary>
public sealed class DailyRewardConfig
{
    public bool isCustomScreenTrigger;

    /// <summary>Presenter class names whose showing opens the popup.</summary>
    public List<string> screenTriggerIds = new();

    public PreReceiveDailyRewardStrategy preReceiveDailyRewardStrategy;
    public bool showOnFirstOpen;
    public IntToBooleanSerializable preReceiveConfig = new();
    public string dailyRewardAdPlacementId = "DailyReward";
    public string notificationId = "daily_reward";

    public bool isCustomPreReceive => preReceiveDailyRewardStrategy == PreReceiveDailyRewardStrategy.Custom;
}
