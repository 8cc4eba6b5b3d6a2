/*
 * Lists the shop's category tabs, each bound through a TopButtonPresenter.
 */
using Keelstone.UIModule.Adapter;

namespace Panekit.Scenes.NewCollection;

public class TopButtonBarAdapter : BasicListAdapter<TopButtonItemModel, TopButtonBarItemView, TopButtonPresenter>;
