using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// What the two special creatures show besides their limbs, at the limbs' 200 pixels per metre: the alien bug's
/// crossed-out eyes (laid over its head picture, same size and pivot) and its middle legs, and a hydra's extra head
/// on its neck, whose pivot is the neck's root.
/// </summary>
public static class CreatureArt
{
    public const float PixelsPerUnit = HumanoidArt.PixelsPerUnit;

    public enum Part
    {
        XEyes,
        Legs,
        HydraHead,
    }

    private static readonly Color Ink = Rgb(30, 26, 28);

    public static (int Width, int Height, Vector2 Pivot) Layout(Part part) => part switch
    {
        Part.XEyes => (84, 84, new Vector2(42, 42)),
        Part.Legs => (120, 92, new Vector2(60, 4)),
        Part.HydraHead => (156, 112, new Vector2(20, 104)),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };

    /// <summary>A point of the picture (pixels from the top left) in metres from its pivot, y up.</summary>
    public static Vector2 ToLocal(Part part, float px, float py) => Canvas.PixelToLocal(Layout(part).Pivot, PixelsPerUnit, px, py);

    /// <summary>The hydra head picture's mouth: where its gun's rear point and muzzle sit.</summary>
    public static readonly Vector2 HydraMouthBack = new(120, 46);

    public static readonly Vector2 HydraMouth = new(154, 46);

    public static Sprite Draw(AnimalLook look, Part part)
    {
        var (w, h, pivot) = Layout(part);
        var c = new Canvas(w, h);
        switch (part)
        {
            case Part.XEyes: DrawXEyes(c, look); break;
            case Part.Legs: DrawLegs(c, look); break;
            case Part.HydraHead: DrawHydraHead(c, look); break;
        }
        var key = $"{look.Name}{part}";
        return c.ToSprite(key, pivot, PixelsPerUnit);
    }

    /// <summary>Closed lids over the bug's two eyes (where its head picture draws them), each crossed out.</summary>
    private static void DrawXEyes(Canvas c, AnimalLook look)
    {
        foreach (var (x, y, r) in new[] { (56f, 36f, 11f), (40f, 34f, 8f) })
        {
            c.FillOutlined(Circle(x, y, r + 1.5f), Shade(look.Fur, 0.1f), Shade(look.Fur, 0.55f), 1.5f);
            var d = r * 0.62f;
            c.Fill(Capsule(x - d, y - d, x + d, y + d, 2f), Ink).Fill(Capsule(x - d, y + d, x + d, y - d, 2f), Ink);
        }
    }

    /// <summary>The bug's middle pair of legs, hanging from its belly, jointed at the knee.</summary>
    private static void DrawLegs(Canvas c, AnimalLook look)
    {
        var leg = look.Marking;
        var line = Shade(leg, 0.55f);
        var shape = Union(
            Capsule(52, 4, 30, 42, 4.5f, 3.5f), Capsule(30, 42, 20, 86, 3.5f, 2.2f),
            Capsule(68, 4, 92, 42, 4.5f, 3.5f), Capsule(92, 42, 102, 86, 3.5f, 2.2f));
        c.FillOutlined(shape, leg, line, 1.5f);
        c.Fill(Circle(30, 42, 4.5f), Tint(leg, 0.2f)).Fill(Circle(92, 42, 4.5f), Tint(leg, 0.2f));
    }

    /// <summary>A long neck rising from its root at the bottom left to a horned head, jaws open round a gun's muzzle.</summary>
    private static void DrawHydraHead(Canvas c, AnimalLook look)
    {
        var fur = look.Fur;
        var line = Shade(fur, 0.55f);
        var neck = Union(Capsule(20, 100, 50, 70, 15f, 12f), Capsule(50, 70, 86, 48, 12f, 11f));
        c.FillOutlined(neck, SideLit(fur, 0, 110), line);
        for (var i = 0; i < 4; i++) c.Fill(Intersect(Inset(neck, 3), Circle(34 + i * 14, 84 - i * 11, 4f)), look.Marking);
        for (var i = 0; i < 3; i++) c.FillOutlined(Polygon(new(78 + i * 11, 30), new(82 + i * 11, 10), new(90 + i * 11, 28)), look.Marking, line, 1.5f);
        var skull = Union(Circle(98, 44, 22), RoundRect(100, 30, 144, 44, 7));
        var jaw = RoundRect(100, 48, 140, 60, 6);
        c.FillOutlined(jaw, Shade(fur, 0.1f), line);
        c.FillOutlined(RoundRect(124, 40, 154, 52, 3), Rgb(60, 64, 72), Ink, 1.5f);
        c.FillOutlined(skull, SideLit(fur, 76, 144), line);
        c.Fill(Circle(106, 38, 6), Color.White).Fill(Circle(108, 38, 3.6f), look.Eye).Fill(Circle(109, 38, 1.8f), Ink);
        c.Fill(Ellipse(140, 36, 3, 2), look.Nose);
        for (var i = 0; i < 3; i++) c.Fill(Polygon(new(112 + i * 8, 44), new(116 + i * 8, 44), new(114 + i * 8, 49)), Color.White);
    }
}
