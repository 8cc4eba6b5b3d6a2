using Panekit.Models;

namespace Panekit.Blueprints;

/// <summary>How one item is unlocked and what it costs.</summary>
public sealed class PanekitShopRecord
{
    /// <summary>The item id.</summary>
    public string Id = string.Empty;

    public PanekitItemData.UnlockType UnlockType;

    /// <summary>The currency of the price.</summary>
    public string CurrencyID = string.Empty;

    /// <summary>The price, or the number of rewarded ads when <see cref="UnlockType"/> has the Ads bit.</summary>
    public int Price;
}
