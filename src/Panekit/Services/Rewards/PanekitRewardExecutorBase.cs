/*
 * Leaves both the reward id and the grant to the subclass; PanekitRewardHandler looks executors up
 * by that id.
 */
using Engine.UI;

namespace Panekit.Services.Rewards;

public abstract class PanekitRewardExecutorBase : IPanekitRewardExecutor
{
    public abstract string RewardId { get; }

    public abstract void ReceiveReward(int value, RectTransform? startPosAnimation);
}
