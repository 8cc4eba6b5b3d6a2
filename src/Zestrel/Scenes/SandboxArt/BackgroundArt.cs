using Engine.Rendering;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Templates.Art;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Scenes.SandboxArt;

/// <summary>
/// The world pictures of the background items: per background a sky ("_BG"), a soil tile ("_Ground"), the desert's
/// surface strip ("_Surface"), and the pieces of the environments placed behind the play field.
/// </summary>
internal static class BackgroundArt
{
    /// <summary>Metres a sky covers from bottom to top, as the maps' skies do.</summary>
    public const float SkyHeight = 90f;

    public static IEnumerable<(string Key, Func<Sprite> Draw)> All()
    {
        yield return ("Default_BG", () => Sky("Default_BG", Rgb(104, 164, 230), Rgb(206, 232, 250)));
        yield return ("Default_Ground", () => Soil("Default_Ground", Rgb(136, 96, 62), Rgb(108, 74, 46), 11));
        yield return ("Space_BG", Stars);
        yield return ("Space_Ground", () => Soil("Space_Ground", Rgb(128, 130, 146), Rgb(92, 94, 110), 23));
        yield return ("Desert_BG", () => Sky("Desert_BG", Rgb(240, 150, 86), Rgb(252, 228, 176)));
        yield return ("Desert_Ground", () => Soil("Desert_Ground", Rgb(224, 180, 110), Rgb(196, 148, 84), 37));
        yield return ("Desert_Surface", DesertSurface);
        yield return (Planet, DrawPlanet);
        yield return (Moon, DrawMoon);
        yield return (Dunes, DrawDunes);
        yield return (Cactus, DrawCactus);
    }

    public const string Planet = "env/planet";
    public const string Moon = "env/moon";
    public const string Dunes = "env/dunes";
    public const string Cactus = "env/cactus";

    // One picture as tall as the sky, repeated sideways.
    private static Sprite Sky(string key, Color top, Color bottom)
    {
        const int w = 64, h = 256;
        var c = new Canvas(w, h);
        c.Fill((_, _) => 1f, VerticalGradient(top, bottom, 0, h));
        return new Sprite(key, c.ToTexture(key), pixelsPerUnit: h / SkyHeight);
    }

    private static Sprite Stars()
    {
        const int s = 256;
        var c = new Canvas(s, s);
        c.Fill((_, _) => 1f, (_, y) => Color.Lerp(Rgb(8, 10, 30), Rgb(22, 18, 52), 0.5f + 0.5f * MathF.Sin(y / s * MathF.Tau)));
        for (var i = 0; i < 70; i++)
        {
            var x = Hash(i, 0, 3) * s;
            var y = Hash(i, 1, 3) * s;
            var r = 0.8f + Hash(i, 2, 3) * 1.8f;
            var glow = Rgb(255, 255, 255, 60);
            c.Fill(Circle(x, y, r * 2.5f), glow, x - 6, y - 6, x + 6, y + 6).Fill(Circle(x, y, r), Rgb(240, 244, 255), x - 3, y - 3, x + 3, y + 3);
        }
        // 8 m per tile.
        return new Sprite("Space_BG", c.ToTexture("Space_BG"), pixelsPerUnit: s / 8f);
    }

    private static Sprite Soil(string key, Color soil, Color dark, int seed)
    {
        const int s = 256;
        var c = new Canvas(s, s);
        c.Fill((_, _) => 1f, Color.Lerp(soil, dark, 0.3f));
        for (var i = 0; i < 50; i++)
        {
            var x = Hash(i, 0, seed) * s;
            var y = Hash(i, 1, seed) * s;
            var r = 2 + Hash(i, 2, seed) * 5;
            var color = i % 3 == 0 ? Tint(soil, 0.25f) : Shade(dark, 0.2f);
            foreach (var dx in new[] { -s, 0, s })
            foreach (var dy in new[] { -s, 0, s })
                c.Fill(Ellipse(x + dx, y + dy, r * 1.4f, r), color, x + dx - r * 2, y + dy - r - 2, x + dx + r * 2, y + dy + r + 2);
        }
        return new Sprite(key, c.ToTexture(key), pixelsPerUnit: 100f);
    }

    // 10.24 m square: sand below the middle (the ground's top sits there), low ripples just above it.
    private static Sprite DesertSurface()
    {
        const int s = 256;
        var c = new Canvas(s, s);
        var sand = Rgb(236, 196, 124);
        Shape body = (x, y) => y - (s / 2f - 5 - 3 * MathF.Sin(x / s * MathF.Tau * 4));
        c.Fill(body, VerticalGradient(Tint(sand, 0.15f), Shade(sand, 0.1f), s / 2f - 8, s));
        for (var i = 0; i < 4; i++)
        {
            var y = s / 2f + 10 + i * 14;
            c.Fill((x, py) => 1.2f - MathF.Abs(py - (y + 2 * MathF.Sin(x / s * MathF.Tau * 3 + i))), Shade(sand, 0.12f));
        }
        return new Sprite("Desert_Surface", c.ToTexture("Desert_Surface"), pixelsPerUnit: s / 10.24f);
    }

    private static Sprite DrawPlanet()
    {
        const int s = 256;
        var c = new Canvas(s, s);
        c.Fill(Circle(128, 128, 96), VerticalGradient(Rgb(250, 186, 110), Rgb(170, 84, 60), 32, 224));
        for (var i = 0; i < 4; i++) c.Fill(Intersect(Circle(128, 128, 96), (x, y) => 5 - MathF.Abs(y - (80 + i * 30 + 6 * MathF.Sin(x / 30f)))), Rgb(230, 150, 90, 160));
        c.Fill(Intersect(Ellipse(128, 136, 126, 22), Subtract((_, _) => 1f, Intersect(Circle(128, 128, 96), Above(136)))), Rgb(230, 214, 180, 200));
        return new Sprite(Planet, c.ToTexture(Planet), pixelsPerUnit: 256 / 24f);
    }

    private static Sprite DrawMoon()
    {
        const int s = 128;
        var c = new Canvas(s, s);
        c.Fill(Circle(64, 64, 56), VerticalGradient(Rgb(230, 232, 240), Rgb(150, 154, 170), 8, 120));
        foreach (var (x, y, r) in new[] { (44f, 48f, 10f), (80f, 70f, 14f), (56f, 90f, 7f) }) c.Fill(Circle(x, y, r), Rgb(170, 172, 186));
        return new Sprite(Moon, c.ToTexture(Moon), pixelsPerUnit: 128 / 8f);
    }

    private static Sprite DrawDunes()
    {
        const int w = 512, h = 128;
        var c = new Canvas(w, h);
        Shape far = (x, y) => y - (50 + 22 * MathF.Sin(x / w * MathF.Tau * 2 + 0.6f));
        Shape near = (x, y) => y - (84 + 16 * MathF.Sin(x / w * MathF.Tau * 3));
        c.Fill(far, Rgb(226, 170, 110));
        c.Fill(near, Rgb(214, 150, 92));
        // 64 m wide, repeated.
        return new Sprite(Dunes, c.ToTexture(Dunes), pixelsPerUnit: w / 64f);
    }

    private static Sprite DrawCactus()
    {
        const int w = 64, h = 128;
        var c = new Canvas(w, h);
        var green = Rgb(70, 130, 70);
        var shape = Union(Capsule(32, 124, 32, 14, 10), Capsule(12, 70, 12, 40, 6), Capsule(12, 74, 26, 74, 6), Capsule(52, 60, 52, 30, 6), Capsule(52, 64, 38, 64, 6));
        c.FillOutlined(shape, green, Shade(green, 0.4f), 2f);
        return new Sprite(Cactus, c.ToTexture(Cactus), pixelsPerUnit: 64 / 1.6f);
    }
}
