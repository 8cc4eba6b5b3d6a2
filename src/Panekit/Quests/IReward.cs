namespace Panekit.Quests;

/// <summary>One reward of a quest: a currency or item id and its amount.</summary>
public interface IReward
{
    string Id { get; }

    int Value { get; }

    /// <summary>The asset key of the reward's sprite.</summary>
    string Image { get; }
}
