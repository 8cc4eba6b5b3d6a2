namespace Engine.Rendering;

/// <summary>How a sprite fills its renderer: as it is, nine-sliced to a size, or repeated over a size.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}
