namespace Panekit.Models;

/// <summary>One repeated reward of a reward pack.</summary>
public sealed class PanekitRewardItemData
{
    public int RewardValue;

    /// <summary>Days between two receipts.</summary>
    public int Repeat;

    /// <summary>The asset key of the flying icon.</summary>
    public string AddressableFlyingItem;

    /// <summary>Device-local; the default date-time until first set.</summary>
    public DateTime LastTimeReceive;

    public PanekitRewardItemData(int rewardValue, int repeat, string addressableFlyingItem)
    {
        RewardValue = rewardValue;
        Repeat = repeat;
        AddressableFlyingItem = addressableFlyingItem;
    }
}
