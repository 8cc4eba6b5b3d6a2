using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// Helpers to draw world-space shapes through the camera onto the window. Colours given here are plain
/// (not premultiplied); the renderer blends premultiplied, so they are converted on the way.
/// </summary>
public sealed class WorldDrawContext
{
    private readonly Vector2[] _quad = new Vector2[6];
    private readonly Color[] _quadColors = new Color[6];
    private Vector2[] _window = new Vector2[64];
    private Color[] _colors = new Color[64];
    private readonly QuadCropper _cropper = new();

    internal WorldDrawContext(IRenderer renderer, Camera camera)
    {
        Renderer = renderer;
        Camera = camera;
    }

    public IRenderer Renderer { get; }

    public Camera Camera { get; }

    public float PixelsPerUnit => Camera.PixelsPerUnit;

    /// <summary>
    /// Cuts the sprites drawn from now on to a convex area (window pixels, either winding) until <see cref="EndCrop"/>.
    /// The cut is made on the quads' corners and texture coordinates, not by a scissor, so cut sprites keep drawing in
    /// one batch.
    /// </summary>
    public void CropTo(ReadOnlySpan<Vector2> convexArea) => _cropper.Set(convexArea);

    /// <summary>Sprites draw whole again.</summary>
    public void EndCrop() => _cropper.Clear();

    /// <summary>Draws a sprite with its pivot at <paramref name="position"/>, turned <paramref name="degrees"/>
    /// counter-clockwise, at <paramref name="scale"/> (negative mirrors).</summary>
    public void DrawSprite(Sprite sprite, Vector2 position, float degrees, Vector2 scale, Color color)
    {
        var src = sprite.Source;
        var flipX = scale.X < 0;
        var flipY = scale.Y < 0;
        var px = PixelsPerUnit / sprite.PixelsPerUnit;
        var origin = new Vector2(sprite.Pivot.X * src.Width, (1f - sprite.Pivot.Y) * src.Height);
        if (flipX) origin.X = src.Width - origin.X;
        if (flipY) origin.Y = src.Height - origin.Y;
        DrawQuad(sprite.Texture, src, Camera.WorldToWindow(position), Premultiply(color), -MathHelper.ToRadians(degrees), origin,
            new Vector2(Math.Abs(scale.X) * px, Math.Abs(scale.Y) * px), flipX, flipY);
    }

    /// <summary>Draws a texture stretched over a world-space rectangle centred at <paramref name="center"/>.</summary>
    public void DrawTextureRect(Texture texture, Rectangle source, Vector2 center, Vector2 size, float degrees, Color color)
    {
        var ppu = PixelsPerUnit;
        DrawQuad(texture, source, Camera.WorldToWindow(center), Premultiply(color), -MathHelper.ToRadians(degrees),
            new Vector2(source.Width / 2f, source.Height / 2f), new Vector2(size.X * ppu / source.Width, size.Y * ppu / source.Height), false, false);
    }

    private void DrawQuad(Texture texture, Rectangle source, Vector2 position, Color color, float rotation, Vector2 origin, Vector2 scale, bool flipX, bool flipY)
    {
        if (!_cropper.IsSet)
        {
            Renderer.DrawTexture(texture, source, position, color, rotation, origin, scale, flipX, flipY);
            return;
        }
        if (_cropper.Crop(source, position, rotation, origin, scale, flipX, flipY, out var vertices, out var texels))
            Renderer.DrawTexturedTriangles(texture, vertices, texels, color);
    }

    /// <summary>A straight segment of the given world width.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        var a = Camera.WorldToWindow(from);
        var b = Camera.WorldToWindow(to);
        var d = b - a;
        if (d.LengthSquared() < 1e-8f) return;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * Math.Max(1f, width * PixelsPerUnit) / 2f;
        _quad[0] = a - n; _quad[1] = a + n; _quad[2] = b + n;
        _quad[3] = a - n; _quad[4] = b + n; _quad[5] = b - n;
        Array.Fill(_quadColors, Premultiply(color));
        Renderer.DrawTriangles(_quad, _quadColors);
    }

    /// <summary>Triangles given in world coordinates.</summary>
    public void DrawTriangles(ReadOnlySpan<Vector2> worldVertices, ReadOnlySpan<Color> colors)
    {
        if (_window.Length < worldVertices.Length) _window = new Vector2[Math.Max(worldVertices.Length, _window.Length * 2)];
        if (_colors.Length < colors.Length) _colors = new Color[Math.Max(colors.Length, _colors.Length * 2)];
        for (var i = 0; i < worldVertices.Length; i++) _window[i] = Camera.WorldToWindow(worldVertices[i]);
        for (var i = 0; i < colors.Length; i++) _colors[i] = Premultiply(colors[i]);
        Renderer.DrawTriangles(_window.AsSpan(0, worldVertices.Length), _colors.AsSpan(0, colors.Length));
    }

    internal static Color Premultiply(Color c) =>
        c.A == 255 ? c : new Color((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
}
