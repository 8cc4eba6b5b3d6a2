namespace Panekit.Quests.Rewards;

/// <summary>The reward kind "Currency"; granted as a generic reward, so its id may also name an item.</summary>
public sealed class CurrencyReward : BaseReward;
