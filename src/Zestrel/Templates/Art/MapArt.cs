/*
 * Paints the layers of a map from a theme's colours, each method filling its own canvas and
 * passing it to Make, which names the sprite after the theme and sets its scale. Shapes are
 * functions of x and y that are positive inside, with y growing downwards. Many fills also pass a
 * box that limits the pixels visited, so a shape that is moved or enlarged needs its box changed
 * too. Patterns come from hashes of fixed indices and seeds, not from a random generator.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>The pictures of a map: sky, two far layers, soil and grass tiles. Tiles repeat seamlessly in x.</summary>
public static class MapArt
{
    public static Sprite Sky(MapTheme theme)
    {
        // The colour changes with y alone, so 8 pixels of width are enough.
        var c = new Canvas(8, 256);
        c.Fill((_, _) => 1f, VerticalGradient(theme.SkyTop, theme.SkyBottom, 0, 256));
        return Make($"{theme.Name}_BG", c, 100f);
    }

    /// <summary>The far layer: a skyline 32 m wide and 10 m high, drawn at 16 pixels per metre.</summary>
    public static Sprite Far(MapTheme theme)
    {
        const int w = 512, h = 160;
        var c = new Canvas(w, h);
        // Mountains and mesas fade towards this mix of far colour and lower sky at their feet.
        var haze = Color.Lerp(theme.Far, theme.SkyBottom, 0.35f);
        switch (theme.Skyline)
        {
            case Skyline.Mountains:
                // Each peak is drawn three times, one picture width apart, so a slope cut off at
                // one edge continues at the other. The peak at 420 reaches x = 520, and its copy
                // at -92 fills the first 8 pixels.
                foreach (var (x0, top, half) in new[] { (60f, 30f, 110f), (250f, 10f, 130f), (420f, 44f, 100f) })
                foreach (var x in new[] { x0 - w, x0, x0 + w })
                {
                    var peak = Polygon(new(x - half, h), new(x, top), new(x + half, h));
                    c.Fill(peak, VerticalGradient(theme.Far, haze, top, h), x - half, top, x + half, h);
                    // The cap is the part of the peak within 26 pixels of its top.
                    c.Fill(Subtract(peak, Below(top + 26)), Tint(theme.Far, 0.7f), x - half, top, x + half, top + 30);
                }
                break;
            case Skyline.City:
                for (var i = 0; i < 18; i++)
                {
                    var x0 = i * 28f + Hash(i, 0, 3) * 10;
                    var bw = 18 + Hash(i, 1, 3) * 16;
                    var top = 30 + Hash(i, 2, 3) * 80;
                    c.Fill(Rect(x0, top, x0 + bw, h), theme.Far, x0, top, x0 + bw, h);
                    for (var wy = top + 8; wy < h - 10; wy += 12)
                    {
                        for (var wx = x0 + 4; wx < x0 + bw - 4; wx += 8)
                        {
                            // The window's own position is hashed, so a threshold of 0.45 decides
                            // which are lit.
                            if (Hash((int)wx, (int)wy, 5) < 0.45f) c.Fill(Rect(wx, wy, wx + 3, wy + 5), Rgb(255, 214, 140), wx, wy, wx + 3, wy + 5);
                        }
                    }
                }
                break;
            case Skyline.Mesas:
                // With their 20-pixel slopes the mesas span x = 0 to 500, inside the picture, so
                // they need no wrapped copies.
                foreach (var (x0, x1, top) in new[] { (20f, 150f, 60f), (200f, 270f, 90f), (330f, 480f, 50f) })
                {
                    var mesa = Polygon(new(x0 - 20, h), new(x0, top), new(x1, top), new(x1 + 20, h));
                    c.Fill(mesa, VerticalGradient(theme.Far, haze, top, h), x0 - 20, top, x1 + 20, h);
                    c.Fill(Intersect(mesa, Intersect(Below(top + 14), Above(top + 18))), Shade(theme.Far, 0.15f), x0 - 20, top, x1 + 20, top + 20);
                }
                break;
        }
        return Make($"{theme.Name}_Far", c, 16f);
    }

    /// <summary>The near layer: rolling hills 25.6 m wide, 6.4 m high.</summary>
    public static Sprite Near(MapTheme theme)
    {
        const int w = 512, h = 128;
        var c = new Canvas(w, h);
        // A sum of sines whose periods divide the width, so the edge repeats.
        Shape hills = (x, y) => y - (56 + 18 * MathF.Sin(x / w * MathF.Tau * 2) + 10 * MathF.Sin(x / w * MathF.Tau * 5 + 1));
        c.Fill(hills, VerticalGradient(theme.Near, Shade(theme.Near, 0.25f), 30, h));
        for (var i = 0; i < 9; i++)
        {
            var x = i * 57f + 20;
            // Repeats the formula of the hills so that the trunk stands on the slope; change both
            // together. The trees' boxes run from x = 8 to 488 and never cross the edge.
            var ground = 56 + 18 * MathF.Sin(x / w * MathF.Tau * 2) + 10 * MathF.Sin(x / w * MathF.Tau * 5 + 1);
            c.Fill(Capsule(x, ground + 6, x, ground - 8, 2), Shade(theme.Near, 0.45f), x - 12, ground - 30, x + 12, ground + 8);
            c.Fill(Circle(x, ground - 16, 10), Shade(theme.Near, 0.3f), x - 12, ground - 30, x + 12, ground);
        }
        return Make($"{theme.Name}_Near", c, 20f);
    }

    /// <summary>Soil (or stone brick) 2.56 m square.</summary>
    public static Sprite Soil(MapTheme theme)
    {
        const int s = 256;
        var c = new Canvas(s, s);
        c.Fill((_, _) => 1f, Color.Lerp(theme.Soil, theme.SoilDark, 0.3f));
        if (theme.Bricks)
        {
            for (var row = 0; row < 8; row++)
            {
                var y = row * 32f;
                c.Fill(Rect(0, y, s, y + 3), Shade(theme.SoilDark, 0.25f), 0, y, s, y + 3);
                for (var col = 0; col < 4; col++)
                {
                    // Odd rows shift by half a brick, 32 pixels. Eight rows of 32 and four bricks
                    // of 64 both fill 256 exactly, so the bond continues in the next tile.
                    var x = col * 64f + (row % 2) * 32f;
                    c.Fill(Rect(x, y, x + 3, y + 32), Shade(theme.SoilDark, 0.25f), x, y, x + 3, y + 32);
                }
            }
        }
        else
        {
            for (var i = 0; i < 60; i++)
            {
                var x = Hash(i, 0, 11) * s;
                var y = Hash(i, 1, 11) * s;
                var r = 2 + Hash(i, 2, 11) * 5;
                var color = i % 3 == 0 ? Tint(theme.Soil, 0.25f) : Shade(theme.SoilDark, 0.2f);
                // Each speckle paints only its own box (with a margin for the soft edge): a full-tile pass per speckle
                // made this the slowest picture of the game.
                foreach (var dx in new[] { -s, 0, s })
                    c.FillOutlined(Ellipse(x + dx, y, r * 1.4f, r), color, Shade(color, 0.3f), 1f, x + dx - r * 1.4f - 2, y - r - 2, x + dx + r * 1.4f + 2, y + r + 2);
            }
        }
        return Make($"{theme.Name}_Ground", c, 100f);
    }

    /// <summary>The surface strip over a ground's top: 2.56 m wide, 0.48 m high, blades sticking up.</summary>
    public static Sprite Surface(MapTheme theme)
    {
        const int w = 256, h = 48;
        var c = new Canvas(w, h);
        // A ragged lower edge into the soil.
        Shape body = (x, y) => MathF.Min(y - 12, 40 + 4 * MathF.Sin(x / w * MathF.Tau * 8) - y);
        // The minimum is positive where both terms are, so the strip runs from y = 12 to a wave
        // between 36 and 44. Eight whole waves fit the width, so the ends meet.
        c.Fill(body, VerticalGradient(theme.Grass, theme.GrassDark, 12, h));
        for (var i = 0; i < 64; i++)
        {
            var x = i * 4f + Hash(i, 0, 17) * 3;
            var tall = 4 + Hash(i, 1, 17) * 10;
            // Blades are rooted at y = 14, 2 pixels inside the strip, so no gap shows beneath
            // them.
            c.Fill(Capsule(x, 14, x + 1.5f, 14 - tall, 1.6f, 0.6f), i % 2 == 0 ? theme.Grass : Tint(theme.Grass, 0.15f), x - 3, 0, x + 5, 18);
        }
        return Make($"{theme.Name}_Surface", c, 100f);
    }

    /// <summary>
    /// Key and texture share one name, so themes need distinct names. The scale turns pixels into
    /// metres: 512 pixels at 16 make 32 m.
    /// </summary>
    private static Sprite Make(string key, Canvas c, float ppu) => new(key, c.ToTexture(key), pixelsPerUnit: ppu);
}
