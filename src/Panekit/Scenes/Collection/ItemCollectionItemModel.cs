/*
 * Adds select and buy callbacks, which the cell's presenter invokes with the model.
 */
namespace Panekit.Scenes.Collection;

public class ItemCollectionItemModel : BaseItemCollectionModel
{
    public Action<ItemCollectionItemModel>? OnSelected;

    public Action<ItemCollectionItemModel>? OnBuy;
}
