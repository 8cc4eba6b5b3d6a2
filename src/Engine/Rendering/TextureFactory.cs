/*
 * Builds textures on the CPU from a colour and a size, with premultiplied pixels. Disc and
 * RoundedBox only supply a distance function; Shape samples it once per pixel and turns the
 * distance into coverage and an outline blend. Solid skips that and fills the array directly.
 */
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>Pictures drawn in code: solid boxes, discs, rounded boxes, with soft anti-aliased edges.</summary>
public static class TextureFactory
{
    public static Texture Solid(string key, int width, int height, Color color)
    {
        var pixels = new Color[width * height];
        Array.Fill(pixels, Premultiply(color));
        return new Texture(key, width, height, pixels);
    }

    public static Texture Disc(string key, int diameter, Color fill, Color? outline = null, float outlineWidth = 0f)
    {
        var r = diameter / 2f;
        // Distance is taken at the pixel centre, hence the 0.5. With diameter 4, pixel (0, 0) lies
        // 2.12 from the centre, so d is -0.12 and coverage 0.38.
        return Shape(key, diameter, diameter, (x, y) => r - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)), fill, outline, outlineWidth);
    }

    public static Texture RoundedBox(string key, int width, int height, float radius, Color fill, Color? outline = null, float outlineWidth = 0f)
    {
        radius = Math.Min(radius, Math.Min(width, height) / 2f);
        return Shape(key, width, height, (x, y) =>
        {
            // Signed distance inside a rounded rectangle (positive inside).
            var px = Math.Abs(x + 0.5f - width / 2f) - (width / 2f - radius);
            var py = Math.Abs(y + 0.5f - height / 2f) - (height / 2f - radius);
            // Beyond a corner the first term is the distance to the arc's centre; within the inner
            // box the second goes negative, so depth keeps growing inward.
            var outside = new Vector2(Math.Max(px, 0), Math.Max(py, 0)).Length() + Math.Min(Math.Max(px, py), 0);
            return radius - outside;
        }, fill, outline, outlineWidth);
    }

    /// <summary>A shape from a signed distance (pixels, positive inside).</summary>
    public static Texture Shape(string key, int width, int height, Func<int, int, float> inside, Color fill, Color? outline = null, float outlineWidth = 0f)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var d = inside(x, y);
                var alpha = Math.Clamp(d + 0.5f, 0f, 1f);
                if (alpha <= 0) continue;
                var c = outline is { } o && d < outlineWidth ? Color.Lerp(o, fill, Math.Clamp(d - outlineWidth + 0.5f, 0f, 1f)) : fill;
                // Coverage must scale alpha before premultiplying, so the colour channels fade
                // with it: opaque white at d = 0 becomes 127 in all four.
                c.A = (byte)(c.A * alpha);
                pixels[y * width + x] = Premultiply(c);
            }
        }
        return new Texture(key, width, height, pixels);
    }

    private static Color Premultiply(Color c) => new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
}
