using Microsoft.Xna.Framework;

namespace Panekit.Blueprints;

/// <summary>One reward of a daily reward day: a currency or item id and its amount.</summary>
public sealed class PanekitRewardRecord
{
    public string RewardId = string.Empty;
    public int RewardValue;
    public string RewardImage = string.Empty;

    /// <summary>None when the cell is empty.</summary>
    public Vector2? Position;

    /// <summary>None when the cell is empty.</summary>
    public Vector2? Size;

    public bool SpoilReward;
    public bool ShowValue;
}
