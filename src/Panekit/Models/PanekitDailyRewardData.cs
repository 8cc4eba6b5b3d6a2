using Keelstone.Utilities.UserData;
using Panekit.Services;
using Panekit.Utils;

namespace Panekit.Models;

/// <summary>The daily reward cycle: one status per day of the table, and when a day was last made claimable.</summary>
public sealed class PanekitDailyRewardData : IPanekitLocalData
{
    /// <summary>Element i belongs to day i + 1; empty until the first check.</summary>
    public List<RewardStatus> RewardStatus = new();

    /// <summary>Device-local moment a day was last made claimable; the default date-time until the first check.</summary>
    public DateTime LastRewardedDate;

    public DateTime FirstTimeOpenedDate = DeviceClock.LocalNow;

    Type? IPanekitLocalData.ControllerType => typeof(PanekitDailyRewardController);

    void ILocalData.Init()
    {
    }
}
