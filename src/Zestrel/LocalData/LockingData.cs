using Panekit.Models;

namespace Vornic.Zestrel.LocalData;

/// <summary>The locked palette items as remote configuration last named them, and those a rewarded ad unlocked since.</summary>
public sealed class LockingData : PanekitLocalData<LockingDataController>
{
    public List<string> lockedItemsRemoteConfig = new();
    public List<string> unlockedItems = new();
}
