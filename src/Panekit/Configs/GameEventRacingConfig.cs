/*
 * Plain data without checks of its own; in a new instance RacingCurrency is null while both
 * collections are empty, not null.
 */
namespace Panekit.Configs;

/// <summary>The racing event's settings.</summary>
public sealed class GameEventRacingConfig
{
    public string? RacingCurrency;
    public int RacingScoreMax = 1000;
    public float RacingMaxProgressionPercent = 0.8f;
    public int RacingDay = 7;
    public Dictionary<string, int> RewardValue = new(StringComparer.Ordinal);
    public List<string> IconAddressableSet = new();
}
