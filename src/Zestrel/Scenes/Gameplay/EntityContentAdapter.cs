using Keelstone.UIModule.Adapter;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>The grid of a content panel.</summary>
public sealed class EntityContentAdapter : BasicGridAdapter<EntityContentModel, EntityContentView, EntityContentPresenter>
{
    /// <summary>The cell template (<see cref="EntityContentView"/>).</summary>
    public Engine.Scene.ObjectTemplate? View
    {
        get => Parameters.CellTemplate;
        set => Parameters.CellTemplate = value;
    }

    /// <summary>The name size of the cells, fitted to the panel by its controller.</summary>
    public float NameFontSize { get; set; }
}
