using Engine.Scene;

namespace Engine.Rendering;

/// <summary>A component drawn in the world, sorted by a named layer and by its order within that layer.</summary>
public abstract class WorldDrawable : Component, IWorldDrawable
{
    private string _sortingLayerName = "Default";

    /// <summary>The sorting layer's name; one that <see cref="SortingLayers"/> does not define draws with "Default".</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            SortingLayerOrder = SortingLayers.OrderOf(value);
        }
    }

    /// <summary>The layer's draw order, looked up when the name is set.</summary>
    public int SortingLayerOrder { get; private set; }

    /// <summary>The order within the layer; higher draws later.</summary>
    public int SortingOrder { get; set; }

    public abstract void Draw(WorldDrawContext context);
}
