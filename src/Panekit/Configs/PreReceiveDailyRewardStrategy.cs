namespace Panekit.Configs;

/// <summary>How the daily reward popup lets the player take a day in advance.</summary>
public enum PreReceiveDailyRewardStrategy
{
    None = 0,
    NextDay = 1,
    Custom = 2,
}
