using Newtonsoft.Json;
using Panekit.Blueprints;

namespace Panekit.Models;

/// <summary>The state of one collectable item, stored inside the inventory; its table rows are attached after the tables load.</summary>
public sealed partial class PanekitItemData
{
    public static readonly DefaultComparer DefaultComparerInstance = new();

    public string Id;

    public Status CurrentStatus;

    /// <summary>Rewarded ads still to watch before the item is owned.</summary>
    public int RemainingAdsProgress;

    public PanekitItemData(string id, PanekitShopRecord? shopBlueprintRecord, PanekitItemRecord? itemBlueprintRecord, Status status = Status.Locked)
    {
        Id = id;
        ShopBlueprintRecord = shopBlueprintRecord;
        ItemBlueprintRecord = itemBlueprintRecord;
        CurrentStatus = status;
        RemainingAdsProgress = shopBlueprintRecord != null && (shopBlueprintRecord.UnlockType & UnlockType.Ads) != 0 ? shopBlueprintRecord.Price : 0;
    }

    public enum Status
    {
        Owned = 0,
        Unlocked = 1,
        InProgress = 2,
        Locked = 3,
    }

    /// <summary>How an item or a feature unlocks. Bits 2 and 256 carry no name; stored values keep them.</summary>
    [Flags]
    public enum UnlockType
    {
        None = 0,
        SoftCurrency = 4,
        Ads = 8,
        Progression = 16,
        Gift = 32,
        DailyReward = 64,
        LuckySpin = 128,
        Shard = 512,
        All = -1,
        Default = 318,
    }

    /// <summary>The item's row of the shop table, or none; not stored.</summary>
    [JsonIgnore]
    public PanekitShopRecord? ShopBlueprintRecord { get; set; }

    /// <summary>The item's row of the item table; not stored.</summary>
    [JsonIgnore]
    public PanekitItemRecord? ItemBlueprintRecord { get; set; }
}
