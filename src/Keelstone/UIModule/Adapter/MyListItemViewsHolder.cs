using Engine.UI;

namespace Keelstone.UIModule.Adapter;

/// <summary>The views of one item of a <see cref="BasicListAdapter{TModel, TView, TPresenter}"/>.</summary>
public class MyListItemViewsHolder : ItemViewsHolder
{
}
