using Engine.Scene;
using Keelstone.UIModule.Adapter;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The tutorial list: one entry per line.</summary>
public sealed class TutorialItemAdapter : BasicGridAdapter<TutorialItemModel, TutorialItemView, TutorialItemPresenter>
{
    /// <summary>The entry template the cells are made from.</summary>
    public ObjectTemplate? ViewPrefab
    {
        get => Parameters.CellTemplate;
        set => Parameters.CellTemplate = value;
    }

    /// <summary>The entries' name size, fitted to the popup by its presenter; 0 keeps the template's.</summary>
    public float EntryFontSize { get; set; }
}
