using Panekit.Quests;

namespace Panekit.Blueprints;

/// <summary>One quest: its rewards and its start, show, complete and reset conditions (';'-separated cells).</summary>
public sealed class QuestRecord
{
    public string Id = string.Empty;
    public string Name = string.Empty;
    public string Description = string.Empty;
    public string Image = string.Empty;

    /// <summary>An empty cell gives the empty tag alone.</summary>
    public HashSet<string> Tags = new(StringComparer.Ordinal);

    public List<IReward> Rewards = new();
    public List<ICondition> StartConditions = new();
    public List<ICondition> ShowConditions = new();
    public List<ICondition> CompleteConditions = new();
    public List<ICondition> ResetConditions = new();

    public bool HasTag(string tag) => Tags.Contains(tag);
}
