/*
 * Implements the renderer by appending one RecordedDraw per call to a list and drawing nothing.
 * Clear starts a new recording, so the list holds what was drawn since the last Clear, in call
 * order. What Key, Position and Size mean depends on the Kind.
 */
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>One recorded draw: what, where (window pixels) and in which colour.</summary>
public readonly record struct RecordedDraw(string Kind, string Key, Vector2 Position, Vector2 Size, Color Color);

/// <summary>The headless host's renderer: records every draw so tests can inspect a frame.</summary>
public sealed class DrawRecorder : IRenderer
{
    private readonly List<RecordedDraw> _draws = new();

    public DrawRecorder(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// A live view of the list: a later Clear also empties what a caller kept from here.
    /// </summary>
    public IReadOnlyList<RecordedDraw> Draws => _draws;

    public Color ClearColor { get; private set; }

    public void Clear(Color color)
    {
        _draws.Clear();
        ClearColor = color;
    }

    /// <summary>
    /// Clipping is not recorded, so draws outside the clip still appear in the list.
    /// </summary>
    public void SetClip(Rectangle? clip)
    {
    }

    /// <summary>
    /// Size is the source size times the scale: 32 x 16 at scale 2 gives 64 x 32. Rotation, origin
    /// and flips are not recorded.
    /// </summary>
    public void DrawTexture(Texture texture, Rectangle source, Vector2 position, Color color, float rotation, Vector2 origin, Vector2 scale, bool flipX = false, bool flipY = false) =>
        _draws.Add(new RecordedDraw("texture", texture.Key, position, new Vector2(source.Width * scale.X, source.Height * scale.Y), color));

    public void DrawText(Font font, float size, string text, Vector2 position, Color color, float rotation = 0, Vector2 origin = default, Vector2? scale = null) =>
        _draws.Add(new RecordedDraw("text", text, position, font.Measure(text, size), color));

    /// <summary>Recorded as "textured": the texture's key, the triangles' window bounds (position and size).</summary>
    public void DrawTexturedTriangles(Texture texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> texels, Color color)
    {
        // The bounds start from the first vertex, so there must be one.
        if (vertices.Length == 0) return;
        Vector2 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        _draws.Add(new RecordedDraw("textured", texture.Key, min, max - min, color));
    }

    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (vertices.Length == 0) return;
        // Key is the vertex count, "6" for two triangles; position and colour come from the first
        // vertex.
        _draws.Add(new RecordedDraw("triangles", vertices.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), vertices[0], Vector2.Zero, colors.Length > 0 ? colors[0] : Color.White));
    }
}
