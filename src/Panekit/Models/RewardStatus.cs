namespace Panekit.Models;

/// <summary>The state of one day of the daily reward cycle.</summary>
public enum RewardStatus
{
    Locked = 0,
    Unlocked = 1,
    Claimed = 2,
}
