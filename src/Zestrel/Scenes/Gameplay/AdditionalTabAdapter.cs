/*
 * Fixes the grid adapter's type arguments for this bar and forwards View to the cell template in
 * Parameters, storing nothing itself.
 */
using Keelstone.UIModule.Adapter;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>The other categories' tab bar.</summary>
public sealed class AdditionalTabAdapter : BasicGridAdapter<BaseItemModel, AdditionalTabItemView, AdditionalTabItemPresenter>
{
    public Engine.Scene.ObjectTemplate? View
    {
        get => Parameters.CellTemplate;
        set => Parameters.CellTemplate = value;
    }
}
