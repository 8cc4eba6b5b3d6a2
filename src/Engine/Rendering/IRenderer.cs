using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// What the host draws with, in window pixels (origin top left, y down). The desktop host implements it with a
/// sprite batch; the headless host records the calls.
/// </summary>
public interface IRenderer
{
    int Width { get; }

    int Height { get; }

    void Clear(Color color);

    /// <summary>Limits drawing to a rectangle (scroll views), or lifts the limit with null.</summary>
    void SetClip(Rectangle? clip);

    /// <summary>Draws <paramref name="source"/> of a texture with its <paramref name="origin"/> (source pixels) at
    /// <paramref name="position"/>, turned clockwise by <paramref name="rotation"/> radians, scaled, tinted.</summary>
    void DrawTexture(Texture texture, Rectangle source, Vector2 position, Color color, float rotation, Vector2 origin, Vector2 scale, bool flipX = false, bool flipY = false);

    void DrawText(Font font, float size, string text, Vector2 position, Color color, float rotation = 0f, Vector2 origin = default, Vector2? scale = null);

    /// <summary>Filled triangles (three vertices each) in window pixels: lines, trails, particles.</summary>
    void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors);

    /// <summary>
    /// Textured triangles (three vertices each) in window pixels, with their texture coordinates in texels of
    /// <paramref name="texture"/>, tinted by one colour: sprites cut to a mask. Runs of them on one texture draw together.
    /// </summary>
    void DrawTexturedTriangles(Texture texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> texels, Color color);

    /// <summary>Gets a texture ready to draw (uploads it to the device) ahead of its first draw.</summary>
    void Prepare(Texture texture)
    {
    }
}
