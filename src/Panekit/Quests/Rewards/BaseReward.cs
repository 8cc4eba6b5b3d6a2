namespace Panekit.Quests.Rewards;

/// <summary>A reward read from a quest cell's JSON: a currency or item id, its amount and its sprite's asset key.</summary>
public abstract class BaseReward : IReward
{
    public string Id { get; set; } = string.Empty;

    public int Value { get; set; }

    public string Image { get; set; } = string.Empty;
}
