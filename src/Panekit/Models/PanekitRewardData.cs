using Keelstone.Utilities.UserData;
using Panekit.Services;

namespace Panekit.Models;

/// <summary>Repeated rewards: reward pack id → reward id → reward, each map in the order entries were added.</summary>
public sealed class PanekitRewardData : IPanekitLocalData
{
    public OrderedDictionary<string, OrderedDictionary<string, PanekitRewardItemData>> PackIdToIdToRewardData = new(StringComparer.Ordinal);

    Type? IPanekitLocalData.ControllerType => typeof(PanekitRewardDataController);

    void ILocalData.Init()
    {
    }
}
