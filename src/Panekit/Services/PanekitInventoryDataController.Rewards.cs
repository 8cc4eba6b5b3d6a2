using Engine.UI;
using Panekit.Models;

namespace Panekit.Services;

public sealed partial class PanekitInventoryDataController
{
    /// <summary>A currency id adds currency (flying from <paramref name="startPosCurrency"/>); an item id makes the item owned.</summary>
    /// <exception cref="NotImplementedException">The key is neither a currency nor an item.</exception>
    public async Task AddGenericReward(string rewardKey, int rewardValue, RectTransform? startPosCurrency = null, string claimSoundKey = "")
    {
        if (_panekitCurrencyBlueprint.ContainsKey(rewardKey))
        {
            await AddCurrency(rewardValue, rewardKey, startPosCurrency, claimSoundKey, 6, 10, 1f, 0.3f);
        }
        else if (_panekitItemBlueprint.ContainsKey(rewardKey))
        {
            if (TryGetItemData(rewardKey, out var item)) item.CurrentStatus = PanekitItemData.Status.Owned;
            else UpdateStatusItemData(rewardKey, PanekitItemData.Status.Owned);
        }
        else
        {
            throw new NotImplementedException("Need to implemented!!!");
        }
    }

    /// <summary>Grants every entry at once, without a claim sound, and completes when all have.</summary>
    public Task AddGenericReward(IReadOnlyDictionary<string, int> reward, RectTransform? startPosCurrency = null) =>
        Task.WhenAll(reward.Select(pair => AddGenericReward(pair.Key, pair.Value, startPosCurrency)));
}
