using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>The markers drawn over characters: the team flags and the attack-range ring.</summary>
public static class MarkerArt
{
    /// <summary>The teams' colours: red, yellow, green.</summary>
    public static readonly Color[] TeamColors = [Rgb(220, 48, 44), Rgb(246, 200, 40), Rgb(64, 178, 72)];

    private static readonly Color Pole = Rgb(70, 58, 50);

    /// <summary>Side of the ring's square picture, in pixels.</summary>
    public const int RingSize = 256;

    /// <summary>A pennant on a short pole in the team's colour, with its number in pips; pivot at the pole's foot.</summary>
    public static Texture DrawFlag(int team)
    {
        const int w = 44, h = 56;
        var color = TeamColors[team - 1];
        var c = new Canvas(w, h);
        c.FillOutlined(RoundRect(4, 2, 9, 54, 2), Pole, Shade(Pole, 0.5f), 1.2f);
        c.Fill(Circle(6.5f, 4, 4), Tint(Pole, 0.3f));
        var cloth = Polygon(new Vector2(9, 6), new Vector2(42, 12), new Vector2(36, 20), new Vector2(42, 30), new Vector2(9, 32));
        c.FillOutlined(cloth, VerticalGradient(Tint(color, 0.15f), Shade(color, 0.15f), 6, 32), Shade(color, 0.55f), 2f);
        for (var i = 0; i < team; i++) c.Fill(Circle(16 + i * 7, 19, 2.6f), Color.White);
        return c.ToTexture($"FlagImage{team}");
    }

    /// <summary>A thin dashed ring filling the picture; the sprite's density sets its world radius.</summary>
    public static Texture DrawRangeRing()
    {
        const float r = RingSize / 2f;
        var c = new Canvas(RingSize, RingSize);
        var ring = Subtract(Circle(r, r, r - 2), Circle(r, r, r - 7));
        c.Fill(ring, (x, y) =>
        {
            var a = MathF.Atan2(y - r, x - r);
            var dash = (int)MathF.Floor((a + MathF.PI) / (MathF.PI * 2f) * 48f) % 2 == 0;
            return dash ? Rgb(255, 255, 255, 230) : Rgb(255, 255, 255, 90);
        });
        return c.ToTexture("AttackRangeRing");
    }

    /// <summary>
    /// World diameter of the ring at scale 1. The editor scales the marker by four times the row's attack range, so
    /// it then circles the search range, three times the attack range.
    /// </summary>
    public const float RingDiameter = 1.5f;

    public static Sprite RangeRing(Texture ring) => new("AttackRangeRing", ring, pixelsPerUnit: RingSize / RingDiameter);
}
