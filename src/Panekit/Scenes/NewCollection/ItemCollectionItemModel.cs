using Panekit.Blueprints;
using Panekit.Models;

namespace Panekit.Scenes.NewCollection;

/// <summary>One cell of the shop's grid. The three positions are within the list of the item's category.</summary>
public sealed class ItemCollectionItemModel
{
    public int ItemIndex;

    /// <summary>The same on every model of a category.</summary>
    public int IndexItemUsed;

    /// <summary>The previewed item, kept on the models of the category only; -1 marks none.</summary>
    public int IndexItemSelected;

    public PanekitItemData ItemData = null!;

    public Action<ItemCollectionItemModel>? OnSelectItem;

    public Action<ItemCollectionItemModel>? OnBuyItem;

    public Action<ItemCollectionItemModel>? OnUseItem;

    /// <exception cref="InvalidOperationException">The record has no item row attached.</exception>
    public PanekitItemRecord ItemBlueprintRecord => ItemData.ItemBlueprintRecord
        ?? throw new InvalidOperationException($"The item {ItemData.Id} has no item row attached.");

    /// <exception cref="InvalidOperationException">The record has no shop row attached.</exception>
    public PanekitShopRecord ShopBlueprintRecord => ItemData.ShopBlueprintRecord
        ?? throw new InvalidOperationException($"The item {ItemData.Id} has no shop row attached.");
}
