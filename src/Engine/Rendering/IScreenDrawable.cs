namespace Engine.Rendering;

/// <summary>A component drawn in window pixels after the world (canvases, overlays), by ascending sort order.</summary>
public interface IScreenDrawable
{
    int ScreenSortOrder { get; }

    void DrawScreen(IRenderer renderer);
}
