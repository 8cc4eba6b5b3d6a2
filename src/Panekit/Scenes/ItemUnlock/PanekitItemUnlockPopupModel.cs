namespace Panekit.Scenes.ItemUnlock;

/// <summary>The item the item-unlock popup offers.</summary>
public sealed class PanekitItemUnlockPopupModel(string itemId)
{
    public string ItemId { get; set; } = itemId;
}
