using Panekit.Models;
using Panekit.Utils;

namespace Panekit.Services;

/// <summary>
/// Repeated rewards: rewards of named packs that come back every <see cref="PanekitRewardItemData.Repeat"/> days on
/// the device's calendar. Nothing in the game adds or claims them yet.
/// </summary>
public sealed class PanekitRewardDataController : IPanekitControllerData
{
    private readonly PanekitRewardData _panekitRewardData;
    private readonly IDeviceClock _deviceClock;

    public PanekitRewardDataController(PanekitRewardData panekitRewardData, IDeviceClock deviceClock)
    {
        _panekitRewardData = panekitRewardData ?? throw new ArgumentNullException(nameof(panekitRewardData));
        _deviceClock = deviceClock ?? throw new ArgumentNullException(nameof(deviceClock));
    }

    /// <summary>
    /// Adds the rewards to the pack: a reward repeating every 0 days or less is skipped; one the pack holds already
    /// adds its value to the held one (whose repeat and last receipt stay); a new one is stamped now.
    /// </summary>
    public void AddRepeatedReward(string packId, IEnumerable<KeyValuePair<string, PanekitRewardItemData>> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var packs = _panekitRewardData.PackIdToIdToRewardData;
        if (!packs.TryGetValue(packId, out var pack)) packs.Add(packId, pack = new OrderedDictionary<string, PanekitRewardItemData>(StringComparer.Ordinal));
        foreach (var (rewardId, item) in rewards)
        {
            if (item.Repeat <= 0) continue;
            if (pack.TryGetValue(rewardId, out var held))
            {
                held.RewardValue += item.RewardValue;
                continue;
            }
            item.LastTimeReceive = _deviceClock.Now;
            pack.Add(rewardId, item);
        }
    }

    /// <summary>The due rewards of all packs, packs in the record's order and rewards in each pack's order.</summary>
    public List<(string RewardId, PanekitRewardItemData Item)> GetAvailableRepeatedReward()
    {
        var today = _deviceClock.Now.Date;
        var due = new List<(string, PanekitRewardItemData)>();
        foreach (var pack in _panekitRewardData.PackIdToIdToRewardData.Values)
        {
            foreach (var (rewardId, item) in pack)
            {
                if (IsDue(item, today)) due.Add((rewardId, item));
            }
        }
        return due;
    }

    public bool IsExistAvailableRepeatedReward() => GetAvailableRepeatedReward().Count > 0;

    /// <summary>Marks every given reward as received now.</summary>
    public void MarkReceived(IEnumerable<PanekitRewardItemData> items)
    {
        var now = _deviceClock.Now;
        foreach (var item in items) item.LastTimeReceive = now;
    }

    // Whole calendar days between the two dates, so the turn of a year counts like any other night.
    private static bool IsDue(PanekitRewardItemData item, DateTime today) => (today - item.LastTimeReceive.Date).Days >= item.Repeat;
}
