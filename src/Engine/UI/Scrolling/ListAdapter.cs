namespace Engine.UI;

/// <summary>A virtualised list: one item per line, each item may have its own size along the axis.</summary>
public abstract class ListAdapter<TParams, THolder> : VirtualScrollView<TParams, THolder>
    where TParams : ScrollViewParams, new()
    where THolder : ItemViewsHolder
{
}
