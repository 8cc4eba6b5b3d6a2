using Engine.Scene;

namespace Engine.UI;

/// <summary>Settings of a list with one item template.</summary>
public class ListParams : ScrollViewParams
{
    /// <summary>Built under the content panel for every new item view.</summary>
    public ObjectTemplate? ItemTemplate { get; set; }
}
