using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Panekit.Models;

namespace Panekit.Services.Rewards;

/// <summary>
/// Turns a reward id and an amount into a grant: through the executor registered for the id, else as the inventory's
/// currency or item. Also claims the repeated rewards that are due.
/// </summary>
public sealed class PanekitRewardHandler : IInitializable
{
    private readonly IReadOnlyList<IPanekitRewardExecutor> listRewardHandle;
    private readonly Dictionary<string, IPanekitRewardExecutor> rewardIdToRewardExecutor = new(StringComparer.Ordinal);
    private readonly PanekitRewardDataController _panekitRewardDataController;
    private readonly PanekitInventoryDataController _panekitInventoryDataController;

    public PanekitRewardHandler(IReadOnlyList<IPanekitRewardExecutor> listRewardHandle, PanekitRewardDataController panekitRewardDataController,
        PanekitInventoryDataController panekitInventoryDataController)
    {
        this.listRewardHandle = listRewardHandle ?? throw new ArgumentNullException(nameof(listRewardHandle));
        _panekitRewardDataController = panekitRewardDataController ?? throw new ArgumentNullException(nameof(panekitRewardDataController));
        _panekitInventoryDataController = panekitInventoryDataController ?? throw new ArgumentNullException(nameof(panekitInventoryDataController));
    }

    /// <exception cref="ArgumentException">Two executors claim one reward id.</exception>
    public void Initialize()
    {
        foreach (var executor in listRewardHandle) rewardIdToRewardExecutor.Add(executor.RewardId, executor);
    }

    /// <summary>
    /// Grants the reward through its executor, or else through the inventory without waiting for its animation. An
    /// inventory grant that fails at once (an id that is neither a currency nor an item) raises here, so a claim
    /// stops at it instead of counting it as granted.
    /// </summary>
    public void ReceiveReward(string rewardId, int value, RectTransform? startPosAnimation = null)
    {
        if (rewardIdToRewardExecutor.TryGetValue(rewardId, out var executor))
        {
            executor.ReceiveReward(value, startPosAnimation);
            return;
        }
        var grant = _panekitInventoryDataController.AddGenericReward(rewardId, value, startPosAnimation);
        if (grant.IsFaulted) grant.GetAwaiter().GetResult();
        grant.Forget();
    }

    /// <summary>Grants every reward in the map's order, animated from the source object when it is a UI rectangle.</summary>
    public void AddRewards(IEnumerable<KeyValuePair<string, PanekitRewardItemData>> rewards, SceneObject? source)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var start = source is { IsDestroyed: false } ? source.GetComponent<RectTransform>() : null;
        foreach (var (rewardId, item) in rewards) ReceiveReward(rewardId, item.RewardValue, start);
    }

    /// <summary>
    /// Grants every due repeated reward, one total per reward id in order of first appearance, then stamps the due
    /// rewards as received now. A grant that raises stops the claim: earlier grants stay and nothing is stamped.
    /// </summary>
    /// <returns>The total granted per reward id.</returns>
    public Dictionary<string, int> ClaimRepeatedReward()
    {
        var due = _panekitRewardDataController.GetAvailableRepeatedReward();
        var totals = new Dictionary<string, int>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var (rewardId, item) in due)
        {
            if (totals.TryGetValue(rewardId, out var total)) totals[rewardId] = total + item.RewardValue;
            else
            {
                totals.Add(rewardId, item.RewardValue);
                order.Add(rewardId);
            }
        }
        foreach (var rewardId in order) ReceiveReward(rewardId, totals[rewardId]);
        _panekitRewardDataController.MarkReceived(due.Select(d => d.Item));
        return totals;
    }
}
