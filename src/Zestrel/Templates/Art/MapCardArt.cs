/*
 * Paints a map-select card back to front: a sky gradient, three far shapes chosen by the theme's
 * skyline, then the ground with its grass edge. Draw does the whole job and keeps no state between
 * calls, so the picture depends just on the theme and ground passed in. The ground comes last
 * because the far shapes stand on its top line.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>The map-select cards: a small picture of each map's sky, far scenery and ground shape.</summary>
public static class MapCardArt
{
    public const int Width = 420;
    public const int Height = 260;

    /// <summary>Which ground the card shows.</summary>
    public enum Ground
    {
        Flat,
        Ledges,
        Rises,
    }

    private const float GroundTop = 200f;

    public static Sprite Draw(string key, MapTheme theme, Ground ground)
    {
        var c = new Canvas(Width, Height);
        c.Fill((_, _) => 1f, VerticalGradient(theme.SkyTop, theme.SkyBottom, 0, Height));
        var haze = Color.Lerp(theme.Far, theme.SkyBottom, 0.35f);
        // The far scenery in miniature: three peaks, towers or mesas.
        for (var i = 0; i < 3; i++)
        {
            // Centres fall at 70, 210 and 350. Mountain peaks reach 80 pixels to either side, so
            // neighbours overlap by 20.
            var x = 70f + i * 140f;
            Shape far = theme.Skyline switch
            {
                Skyline.City => Union(Rect(x - 40, 90, x - 10, GroundTop), Rect(x - 5, 60, x + 25, GroundTop), Rect(x + 30, 110, x + 55, GroundTop)),
                Skyline.Mesas => Polygon(new(x - 70, GroundTop), new(x - 45, 110), new(x + 35, 110), new(x + 60, GroundTop)),
                _ => Polygon(new(x - 80, GroundTop), new(x, 70 + i % 2 * 30), new(x + 80, GroundTop)),
            };
            c.Fill(far, VerticalGradient(theme.Far, haze, 60, GroundTop));
        }

        var soil = VerticalGradient(theme.Soil, theme.SoilDark, GroundTop, Height);
        Shape land = Below(GroundTop);
        switch (ground)
        {
            // Ledges go straight onto the canvas and leave land flat; Flat has no case and keeps
            // the plain ground as well.
            case Ground.Ledges:
                foreach (var (x, y, w) in new[] { (90f, 150f, 70f), (210f, 110f, 60f), (330f, 150f, 70f) })
                {
                    var ledge = RoundRect(x - w / 2, y, x + w / 2, y + 12, 4);
                    c.Fill(ledge, theme.SoilDark).Fill(RoundRect(x - w / 2, y, x + w / 2, y + 5, 3), theme.Grass);
                }
                break;
            case Ground.Rises:
                // The feet sit one pixel below the ground line, so the union has no seam there.
                land = Union(land, Polygon(new(40, GroundTop + 1), new(90, 170), new(140, 170), new(190, GroundTop + 1)),
                    Polygon(new(230, GroundTop + 1), new(290, 140), new(370, 140), new(420, GroundTop + 1)));
                break;
        }
        // The box starts at y 130, ten pixels above the highest rise (140); a rise above 130 would
        // be cut off.
        c.Fill(land, soil, 0, 130, Width, Height);
        c.Fill(Subtract(land, Inset(land, 7)), theme.Grass, 0, 130, Width, Height);
        return new Sprite(key, c.ToTexture(key), border: Vector4.Zero);
    }
}
