using Keelstone.Utilities.UserData;
using Panekit.Services;

namespace Panekit.Models;

/// <summary>The current level, the progress of every level touched so far and the unlocked features.</summary>
public sealed class PanekitUserLevelData : IPanekitLocalData
{
    /// <summary>Unlock kinds available to the player; unnamed bits survive a load and a save.</summary>
    public PanekitItemData.UnlockType UnlockedFeature = PanekitItemData.UnlockType.Default;

    public int CurrentLevel = 1;

    /// <summary>Entries in the order they were added, stored under the level number as text.</summary>
    public OrderedDictionary<int, LevelData> LevelToLevelData = new();

    /// <summary>Kept for the level controller; nothing changes it.</summary>
    public int LastUnlockRewardLevel;

    Type? IPanekitLocalData.ControllerType => typeof(PanekitLevelDataController);

    void ILocalData.Init()
    {
    }

    /// <exception cref="KeyNotFoundException">The level has no entry yet.</exception>
    public void SetLevelStatusByLevel(int level, LevelData.Status status) => LevelToLevelData[level].LevelStatus = status;
}
