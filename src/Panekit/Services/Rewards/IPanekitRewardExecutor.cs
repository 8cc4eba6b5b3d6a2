using Engine.UI;

namespace Panekit.Services.Rewards;

/// <summary>Grants the rewards of one reward id in a way of its own, in place of the inventory's generic grant.</summary>
public interface IPanekitRewardExecutor
{
    string RewardId { get; }

    /// <param name="startPosAnimation">Where a grant's animation starts; none when the reward has no source on screen.</param>
    void ReceiveReward(int value, RectTransform? startPosAnimation);
}
