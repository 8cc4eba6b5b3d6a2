/*
 * Grid that pairs each category model with a tab view and presenter; View passes straight through
 * to the grid's CellTemplate.
 */
using Keelstone.UIModule.Adapter;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>The element categories' tab bar.</summary>
public sealed class EntityTabAdapter : BasicGridAdapter<BaseItemModel, EntityTabItemView, EntityTabItemPresenter>
{
    public Engine.Scene.ObjectTemplate? View
    {
        get => Parameters.CellTemplate;
        set => Parameters.CellTemplate = value;
    }
}
