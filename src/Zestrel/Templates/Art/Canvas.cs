using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>A signed distance in pixels at a point: positive inside the shape.</summary>
public delegate float Shape(float x, float y);

/// <summary>
/// A small painter for the game's drawn-in-code art: shapes given as signed distances, filled with anti-aliased
/// edges and blended over what is there. Pixel rows run top to bottom, as in an image; colours are straight alpha
/// until <see cref="ToTexture"/> premultiplies them for the sprite batch. A template's art is one picture per part,
/// queued on the <see cref="ArtBaker"/> when the templates are registered (see there), never drawn on the frame path.
/// </summary>
public sealed class Canvas
{
    private readonly Vector4[] _pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills the shape with one colour.</summary>
    public Canvas Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    /// <summary>Fills the shape with a colour that may vary over the picture (shading, gradients, patterns).</summary>
    public Canvas Fill(Shape shape, Func<float, float, Color> paint) => Fill(shape, paint, 0, 0, Width, Height);

    /// <summary>Fills only inside the pixel box [x0, x1) × [y0, y1): small shapes on a big picture stay cheap.</summary>
    public Canvas Fill(Shape shape, Color color, float x0, float y0, float x1, float y1) => Fill(shape, (_, _) => color, x0, y0, x1, y1);

    public Canvas Fill(Shape shape, Func<float, float, Color> paint, float x0, float y0, float x1, float y1)
    {
        var xs = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var ys = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var xe = Math.Min(Width, (int)MathF.Ceiling(x1) + 1);
        var ye = Math.Min(Height, (int)MathF.Ceiling(y1) + 1);
        for (var y = ys; y < ye; y++)
        {
            var py = y + 0.5f;
            for (var x = xs; x < xe; x++)
            {
                var px = x + 0.5f;
                var coverage = Math.Clamp(shape(px, py) + 0.5f, 0f, 1f);
                if (coverage <= 0f) continue;
                Blend(x, y, paint(px, py).ToVector4(), coverage);
            }
        }
        return this;
    }

    /// <summary>An outline of <paramref name="width"/> pixels in <paramref name="outline"/>, then the inside in <paramref name="fill"/>.</summary>
    public Canvas FillOutlined(Shape shape, Color fill, Color outline, float width = 2f) =>
        Fill(shape, outline).Fill(Shapes.Inset(shape, width), fill);

    public Canvas FillOutlined(Shape shape, Func<float, float, Color> fill, Color outline, float width = 2f) =>
        Fill(shape, outline).Fill(Shapes.Inset(shape, width), fill);

    /// <summary>An outlined shape painted only inside the pixel box [x0, x1) × [y0, y1).</summary>
    public Canvas FillOutlined(Shape shape, Color fill, Color outline, float width, float x0, float y0, float x1, float y1) =>
        Fill(shape, outline, x0, y0, x1, y1).Fill(Shapes.Inset(shape, width), fill, x0, y0, x1, y1);

    private void Blend(int x, int y, Vector4 src, float coverage)
    {
        ref var dst = ref _pixels[y * Width + x];
        var a = src.W * coverage;
        var outA = a + dst.W * (1f - a);
        if (outA <= 0f) return;
        var rgb = (new Vector3(src.X, src.Y, src.Z) * a + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - a)) / outA;
        dst = new Vector4(rgb, outA);
    }

    /// <summary>The picture as a texture (premultiplied alpha).</summary>
    public Texture ToTexture(string key)
    {
        var pixels = new Color[_pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = _pixels[i];
            pixels[i] = new Color(p.X * p.W, p.Y * p.W, p.Z * p.W, p.W);
        }
        return new Texture(key, Width, Height, pixels);
    }

    /// <summary>The picture as a sprite pivoted at <paramref name="pivot"/> (pixels from the top left).</summary>
    public Sprite ToSprite(string key, Vector2 pivot, float pixelsPerUnit) =>
        new(key, ToTexture(key), pivot: new Vector2(pivot.X / Width, 1f - pivot.Y / Height), pixelsPerUnit: pixelsPerUnit);

    /// <summary>A point of a picture (pixels from its top left) in metres from the picture's pivot, y up.</summary>
    public static Vector2 PixelToLocal(Vector2 pivot, float pixelsPerUnit, float px, float py) =>
        new((px - pivot.X) / pixelsPerUnit, (pivot.Y - py) / pixelsPerUnit);
}
