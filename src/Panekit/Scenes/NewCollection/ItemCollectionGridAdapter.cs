/*
 * Closes the inherited grid adapter over the shop cell's three types.
 */
using Keelstone.UIModule.Adapter;

namespace Panekit.Scenes.NewCollection;

public class ItemCollectionGridAdapter : BasicGridAdapter<ItemCollectionItemModel, ItemCollectionItemView, ItemCollectionItemPresenter>;
