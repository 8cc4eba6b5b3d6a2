using Panekit.Models;

namespace Panekit.Scenes.Collection;

/// <summary>A cell of the older collection grid: the item's record and its position in the shop table.</summary>
public class BaseItemCollectionModel
{
    public int Index;

    public PanekitItemData PanekitItemInventoryData = null!;

    public string Category = string.Empty;

    public Action? OnNotEnoughMoney;
}
