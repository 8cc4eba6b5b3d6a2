namespace Engine.Rendering;

/// <summary>A component drawn in world space through the main camera, ordered by sorting layer, order, then age.</summary>
public interface IWorldDrawable
{
    int SortingLayerOrder { get; }

    int SortingOrder { get; }

    void Draw(WorldDrawContext context);
}
