using Engine.UI;

namespace Keelstone.UIModule.Adapter;

/// <summary>The views of one cell of a <see cref="BasicGridAdapter{TModel, TView, TPresenter}"/>.</summary>
public class MyGridItemViewsHolder : CellViewsHolder
{
}
