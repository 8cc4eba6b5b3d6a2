using Engine.Tasks;
using Engine.UI;
using Panekit.Blueprints;
using Panekit.Models;
using Panekit.Utils;

namespace Panekit.Services;

/// <summary>
/// The daily reward cycle. Day 1 opens at the first check; each later day opens when at least 24 hours have passed
/// on the device clock since the previous one opened (one day per check, however long the player was away). When
/// every day is claimed and 24 hours have passed, a new cycle starts. Days are 1-based; list indexes 0-based.
/// </summary>
public sealed class PanekitDailyRewardController : IPanekitControllerData
{
    public const int TotalDayInWeek = 7;

    private readonly PanekitDailyRewardData _panekitDailyRewardData;
    private readonly PanekitDailyRewardBlueprint _panekitDailyRewardBlueprint;
    private readonly PanekitInventoryDataController _panekitInventoryDataController;
    private readonly IDeviceClock _deviceClock;

    // One status check at a time: two screens may ask in quick succession, and the second must see the first's result.
    private readonly SemaphoreSlim mySemaphoreSlim = new(1, 1);

    public PanekitDailyRewardController(PanekitDailyRewardData panekitDailyRewardData, PanekitDailyRewardBlueprint panekitDailyRewardBlueprint,
        PanekitInventoryDataController panekitInventoryDataController, IDeviceClock deviceClock)
    {
        _panekitDailyRewardData = panekitDailyRewardData ?? throw new ArgumentNullException(nameof(panekitDailyRewardData));
        _panekitDailyRewardBlueprint = panekitDailyRewardBlueprint ?? throw new ArgumentNullException(nameof(panekitDailyRewardBlueprint));
        _panekitInventoryDataController = panekitInventoryDataController ?? throw new ArgumentNullException(nameof(panekitInventoryDataController));
        _deviceClock = deviceClock ?? throw new ArgumentNullException(nameof(deviceClock));
    }

    /// <summary>Whether some day is claimable now.</summary>
    public bool CanClaimReward => Statuses.Contains(RewardStatus.Unlocked);

    public DateTime GetFirstTimeOpenedDate => _panekitDailyRewardData.FirstTimeOpenedDate;

    private List<RewardStatus> Statuses => _panekitDailyRewardData.RewardStatus;

    /// <summary>Opens the next locked day once 24 hours have passed since the last opening, or starts a new cycle.</summary>
    public async Task CheckRewardStatus()
    {
        await mySemaphoreSlim.WaitAsync();
        try
        {
            var now = _deviceClock.Now;
            if (!IsDifferentDay(_panekitDailyRewardData.LastRewardedDate, now)) return;
            var locked = FindFirstLockedDayIndex();
            if (locked >= 0)
            {
                Statuses[locked] = RewardStatus.Unlocked;
                _panekitDailyRewardData.LastRewardedDate = now;
            }
            else if (!CanClaimReward)
            {
                InitRewardStatus(now);
            }
        }
        finally
        {
            mySemaphoreSlim.Release();
        }
    }

    /// <summary>The index of the first locked day, or -1.</summary>
    public int FindFirstLockedDayIndex() => Statuses.IndexOf(RewardStatus.Locked);

    /// <summary>The index of the last day made claimable: the day before the first locked one, else the last day.</summary>
    public int GetCurrentDayIndex()
    {
        var locked = FindFirstLockedDayIndex();
        return locked >= 0 ? locked - 1 : Statuses.Count - 1;
    }

    /// <exception cref="ArgumentOutOfRangeException">The day is outside 1 to the number of days.</exception>
    public void UnlockDailyReward(int day) => Statuses[day - 1] = RewardStatus.Unlocked;

    /// <exception cref="ArgumentOutOfRangeException">The day is outside 1 to the number of days.</exception>
    public RewardStatus GetDateRewardStatus(int day) => Statuses[day - 1];

    /// <summary>
    /// Claims every claimable day and starts its grants, the coins flying from that day's view. A day is marked claimed
    /// only once its view and its row were found, so a day that fails keeps its reward for a later claim.
    /// </summary>
    /// <exception cref="KeyNotFoundException">A claimable day has no view rectangle in the map.</exception>
    public void ClaimAllAvailableReward(IReadOnlyDictionary<int, RectTransform> dayToRect, string? claimSoundKey = null)
    {
        ArgumentNullException.ThrowIfNull(dayToRect);
        for (var i = 0; i < Statuses.Count; i++)
        {
            if (Statuses[i] != RewardStatus.Unlocked) continue;
            var day = i + 1;
            var rect = dayToRect[day];
            var row = _panekitDailyRewardBlueprint.GetDataById(day);
            Statuses[i] = RewardStatus.Claimed;
            foreach (var reward in row.Reward.Values)
            {
                _panekitInventoryDataController.AddGenericReward(reward.RewardId, reward.RewardValue, rect, claimSoundKey ?? string.Empty).Forget();
            }
        }
    }

    /// <summary>A new cycle: one locked day per table row, day 1 claimable. A table without rows gives no cycle.</summary>
    public void InitRewardStatus(DateTime currentTime)
    {
        if (_panekitDailyRewardBlueprint.Count == 0) return;
        Statuses.Clear();
        Statuses.AddRange(Enumerable.Repeat(RewardStatus.Locked, _panekitDailyRewardBlueprint.Count));
        Statuses[0] = RewardStatus.Unlocked;
        _panekitDailyRewardData.LastRewardedDate = currentTime;
    }

    // Elapsed time, not a change of calendar date; a clock set back never counts as a new day.
    private static bool IsDifferentDay(DateTime timeCompare, DateTime newTime) => (newTime - timeCompare).TotalDays >= 1.0;
}
