namespace Panekit.Blueprints;

/// <summary>One level: its asset and the rewards unlocked at it.</summary>
public sealed class PanekitLevelRecord
{
    public int Level;
    public string PrefabName = string.Empty;
    public string Description = string.Empty;

    /// <summary>Item ids unlocked at this level.</summary>
    public List<string> Rewards = new();

    /// <summary>Reward id → amount.</summary>
    public Dictionary<string, int> AltReward = new();
}
