using Engine.Rendering;

namespace Panekit.Scenes.NewCollection;

/// <summary>One category tab of the shop.</summary>
public sealed class TopButtonItemModel
{
    /// <summary>Position in the category table.</summary>
    public int Index;

    /// <summary>Position of the current tab.</summary>
    public int SelectedIndex;

    public string Title = string.Empty;

    public Sprite? Icon;

    public Action<TopButtonItemModel>? OnSelected;
}
