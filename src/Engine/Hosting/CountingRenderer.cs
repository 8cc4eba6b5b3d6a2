using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.Hosting;

/// <summary>
/// Passes draws through and counts textured sprites and texture switches: a switch is a textured draw whose texture
/// differs from the one drawn just before it in the same batch. Text, triangles, clears and clips break the batch, as
/// they do in the sprite batch renderer; a run of text counts one switch per font. Textured triangles (cut sprites) are
/// a batch of their own: each call counts as a sprite, and a switch when it starts a run.
/// </summary>
internal sealed class CountingRenderer(IRenderer inner) : IRenderer
{
    private object? _bound;
    private bool _boundTriangles;

    public IRenderer Inner { get; } = inner;

    public int Sprites { get; private set; }

    public int Switches { get; private set; }

    public int Width => Inner.Width;

    public int Height => Inner.Height;

    public void Reset()
    {
        Sprites = Switches = 0;
        _bound = null;
    }

    public void Clear(Color color)
    {
        _bound = null;
        Inner.Clear(color);
    }

    public void SetClip(Rectangle? clip)
    {
        _bound = null;
        Inner.SetClip(clip);
    }

    public void DrawTexture(Texture texture, Rectangle source, Vector2 position, Color color, float rotation, Vector2 origin, Vector2 scale, bool flipX = false, bool flipY = false)
    {
        Sprites++;
        Bind(texture, triangles: false);
        Inner.DrawTexture(texture, source, position, color, rotation, origin, scale, flipX, flipY);
    }

    public void DrawText(Font font, float size, string text, Vector2 position, Color color, float rotation = 0, Vector2 origin = default, Vector2? scale = null)
    {
        Bind(font, triangles: false);
        Inner.DrawText(font, size, text, position, color, rotation, origin, scale);
    }

    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        _bound = null;
        Inner.DrawTriangles(vertices, colors);
    }

    public void DrawTexturedTriangles(Texture texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> texels, Color color)
    {
        Sprites++;
        Bind(texture, triangles: true);
        Inner.DrawTexturedTriangles(texture, vertices, texels, color);
    }

    public void Prepare(Texture texture) => Inner.Prepare(texture);

    private void Bind(object texture, bool triangles)
    {
        if (ReferenceEquals(texture, _bound) && triangles == _boundTriangles) return;
        Switches++;
        _bound = texture;
        _boundTriangles = triangles;
    }
}
