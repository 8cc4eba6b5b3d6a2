using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>Colour helpers for shading drawn art.</summary>
public static class Palette
{
    public static Color Rgb(int r, int g, int b, int a = 255) => new(r, g, b, a);

    public static Color Shade(Color c, float amount) => Color.Lerp(c, Color.Black, amount) with { A = c.A };

    /// <summary>The outline colour of a part filled with <paramref name="c"/>: the same hue, well darker.</summary>
    public static Color Line(Color c) => Shade(c, 0.55f);

    public static Color Tint(Color c, float amount) => Color.Lerp(c, Color.White, amount) with { A = c.A };

    /// <summary>A horizontal light: the right (front) side lighter, the left darker, by up to <paramref name="amount"/>.</summary>
    public static Func<float, float, Color> SideLit(Color c, float left, float right, float amount = 0.18f) => (x, _) =>
    {
        var t = Math.Clamp((x - left) / MathF.Max(right - left, 1f), 0f, 1f);
        return t < 0.5f ? Shade(c, (0.5f - t) * 2f * amount) : Tint(c, (t - 0.5f) * 2f * amount * 0.6f);
    };

    public static Func<float, float, Color> VerticalGradient(Color top, Color bottom, float y0, float y1) => (_, y) =>
        Color.Lerp(top, bottom, Math.Clamp((y - y0) / MathF.Max(y1 - y0, 1f), 0f, 1f));

    /// <summary>A repeatable hash in [0, 1) for speckles and patterns.</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
