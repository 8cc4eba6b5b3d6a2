/*
 * Closes the generic grid adapter over this collection's model, view and presenter.
 */
using Keelstone.UIModule.Adapter;

namespace Panekit.Scenes.Collection;

public class ItemCollectionAdapter : BasicGridAdapter<ItemCollectionItemModel, ItemCollectionItemView, ItemCollectionItemPresenter>;
