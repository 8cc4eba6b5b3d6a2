using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// The clothes in profile, facing right, at the limbs' 200 pixels per metre. A worn piece hangs at its place's origin,
/// so each picture shares the size and pivot of the limb it covers (<see cref="HumanoidArt.Layout"/>): the helmet
/// the head's centre, the vest the trunk's, the boots and the trouser parts their leg segments'. The cape hangs from
/// its top.
/// </summary>
public static class ClotheArt
{
    public const float PixelsPerUnit = HumanoidArt.PixelsPerUnit;

    public enum Piece
    {
        Helmet,
        Vest,
        ShoulderPad,
        Trousers,
        TrouserThigh,
        TrouserShin,
        Boot,
        Cape,
    }

    private static readonly Color Olive = Rgb(94, 110, 62);
    private static readonly Color Navy = Rgb(50, 64, 88);
    private static readonly Color Khaki = Rgb(178, 150, 94);
    private static readonly Color Stitch = Rgb(120, 96, 56);
    private static readonly Color Leather = Rgb(112, 70, 40);
    private static readonly Color CapeRed = Rgb(168, 30, 42);
    private static readonly Color Gold = Rgb(226, 182, 70);

    /// <summary>Picture size in pixels and its pivot (0..1 from the bottom left).</summary>
    public static (int Width, int Height, Vector2 Pivot) Layout(Piece piece) => piece switch
    {
        Piece.Helmet => (96, 96, new Vector2(0.5f, 0.5f)),
        Piece.Vest => (96, 148, new Vector2(0.5f, 0.5f)),
        Piece.ShoulderPad => WithLimb(HumanoidArt.Part.UpperArm),
        Piece.Trousers => (120, 120, new Vector2(0.5f, 0.5f)),
        Piece.TrouserThigh => WithLimb(HumanoidArt.Part.UpperLeg),
        Piece.TrouserShin => WithLimb(HumanoidArt.Part.LowerLeg),
        Piece.Boot => WithLimb(HumanoidArt.Part.LowerLeg),
        Piece.Cape => (84, 170, new Vector2(0.5f, 1f - 8f / 170f)),
        _ => throw new ArgumentOutOfRangeException(nameof(piece), piece, null),
    };

    /// <summary>A point of the picture (pixels from the top left) in metres from the pivot, y up.</summary>
    public static Vector2 ToLocal(Piece piece, float px, float py)
    {
        var (w, h, pivot) = Layout(piece);
        return Canvas.PixelToLocal(new Vector2(pivot.X * w, (1f - pivot.Y) * h), PixelsPerUnit, px, py);
    }

    /// <summary>The collider of a piece lying about, as a picture box.</summary>
    public static Vector4 ColliderBox(Piece piece) => piece switch
    {
        Piece.Helmet => new Vector4(6, 8, 94, 56),
        Piece.Vest => new Vector4(12, 10, 84, 118),
        Piece.Trousers => new Vector4(14, 6, 106, 116),
        Piece.Boot => new Vector4(4, 56, 58, 104),
        Piece.Cape => new Vector4(6, 6, 78, 164),
        _ => throw new ArgumentOutOfRangeException(nameof(piece), piece, "Only the pieces that lie about have a collider."),
    };

    public static Sprite Draw(Piece piece)
    {
        var (w, h, pivot) = Layout(piece);
        var c = new Canvas(w, h);
        switch (piece)
        {
            case Piece.Helmet: Helmet(c); break;
            case Piece.Vest: Vest(c); break;
            case Piece.ShoulderPad: ShoulderPad(c); break;
            case Piece.Trousers: Trousers(c); break;
            case Piece.TrouserThigh: Thigh(c); break;
            case Piece.TrouserShin: Shin(c); break;
            case Piece.Boot: Boot(c); break;
            case Piece.Cape: Cape(c); break;
        }
        var key = $"Clothe{piece}";
        return new Sprite(key, c.ToTexture(key), pivot: pivot, pixelsPerUnit: PixelsPerUnit);
    }

    private static (int, int, Vector2) WithLimb(HumanoidArt.Part part) => HumanoidArt.Layout(part);

    // A steel pot over the head: dome, brim, a cloth band and the chin strap at the face's side.
    private static void Helmet(Canvas c)
    {
        var dome = Union(Intersect(Circle(48, 50, 42), Above(50)), Capsule(6, 50, 94, 49, 5));
        c.FillOutlined(dome, SideLit(Olive, 6, 94, 0.28f), Line(Olive));
        c.Fill(Intersect(Inset(dome, 2), Intersect(Below(36), Above(44))), Shade(Olive, 0.3f));
        c.Fill(Capsule(22, 22, 46, 12, 3), Tint(Olive, 0.25f));
        foreach (var x in new[] { 24f, 48f, 72f }) c.Fill(Circle(x, 40, 1.8f), Tint(Olive, 0.4f));
        c.Fill(Capsule(66, 52, 74, 82, 1.8f), Rgb(70, 56, 40));
        c.Fill(Circle(66, 52, 2.4f), Rgb(170, 170, 176));
    }

    // A padded vest over the trunk, cut at the arms and neck, with pouches and a strap.
    private static void Vest(Canvas c)
    {
        var trunk = RoundRect(14, 8, 82, 140, 24);
        var vest = Subtract(Intersect(Inset(trunk, -3), Above(118)), Ellipse(58, 6, 16, 12));
        c.FillOutlined(vest, SideLit(Navy, 11, 85, 0.25f), Line(Navy));
        for (var i = 0; i < 4; i++) c.Fill(Intersect(Inset(vest, 3), Rect(11, 34 + i * 20, 85, 35.5f + i * 20)), Shade(Navy, 0.3f));
        c.FillOutlined(RoundRect(54, 58, 78, 82, 3), Shade(Navy, 0.12f), Line(Navy), 1.5f);
        c.FillOutlined(RoundRect(54, 88, 78, 110, 3), Shade(Navy, 0.12f), Line(Navy), 1.5f);
        c.Fill(Rect(56, 58, 76, 63), Tint(Navy, 0.15f)).Fill(Rect(56, 88, 76, 93), Tint(Navy, 0.15f));
        c.Fill(Intersect(Inset(vest, 2), Capsule(28, 16, 60, 116, 3)), Rgb(30, 36, 46));
        c.FillOutlined(RoundRect(24, 40, 42, 50, 2), Rgb(120, 126, 110), Line(Navy), 1.2f);
    }

    private static void ShoulderPad(Canvas c)
    {
        var pad = Intersect(Inset(Capsule(16, 18, 16, 72, 13.5f, 12f), -2.5f), Above(42));
        c.FillOutlined(pad, SideLit(Navy, 0, 32, 0.25f), Line(Navy));
        c.Fill(Intersect(Inset(pad, 2), Rect(0, 30, 32, 32)), Shade(Navy, 0.3f));
    }

    // A pair of cargo trousers laid flat, seen from the front.
    private static void Trousers(Canvas c)
    {
        var legs = Union(
            Polygon(new(16, 16), new(60, 16), new(58, 40), new(52, 116), new(22, 116)),
            Polygon(new(60, 16), new(104, 16), new(98, 116), new(68, 116), new(62, 40)));
        c.FillOutlined(legs, SideLit(Khaki, 16, 104, 0.22f), Line(Khaki));
        c.FillOutlined(RoundRect(14, 6, 106, 20, 3), Shade(Khaki, 0.1f), Line(Khaki), 1.5f);
        foreach (var x in new[] { 26f, 52f, 68f, 94f }) c.Fill(Rect(x, 5, x + 3, 21), Shade(Khaki, 0.3f));
        c.Fill(Circle(60, 13, 2.2f), Gold);
        c.Fill(Capsule(60, 20, 60, 38, 1f), Stitch);
        c.Fill(Capsule(20, 24, 36, 34, 1f), Stitch).Fill(Capsule(100, 24, 84, 34, 1f), Stitch);
        c.Fill(Capsule(38, 44, 36, 112, 0.8f), Stitch).Fill(Capsule(82, 44, 84, 112, 0.8f), Stitch);
        c.Fill(Rect(22, 108, 52, 110), Shade(Khaki, 0.25f)).Fill(Rect(68, 108, 98, 110), Shade(Khaki, 0.25f));
        c.FillOutlined(RoundRect(24, 58, 44, 80, 3), Shade(Khaki, 0.08f), Stitch, 1.2f);
        c.FillOutlined(RoundRect(76, 58, 96, 80, 3), Shade(Khaki, 0.08f), Stitch, 1.2f);
    }

    private static void Thigh(Canvas c)
    {
        var cloth = Inset(Capsule(20, 16, 20, 86, 16.5f, 14f), -1.8f);
        c.FillOutlined(cloth, SideLit(Khaki, 2, 38, 0.22f), Line(Khaki));
        c.Fill(Intersect(Inset(cloth, 2), Capsule(28, 20, 29, 84, 0.9f)), Stitch);
        c.Fill(Intersect(Inset(cloth, 2), Rect(0, 14, 40, 20)), Shade(Khaki, 0.2f));
        // The cargo pocket on the side.
        c.FillOutlined(RoundRect(10, 44, 32, 68, 3), Shade(Khaki, 0.08f), Stitch, 1.2f);
        c.Fill(Rect(10, 44, 32, 49), Shade(Khaki, 0.18f));
    }

    private static void Shin(Canvas c)
    {
        var cloth = Intersect(Inset(Capsule(20, 18, 20, 88, 14.5f, 12.5f), -1.8f), Above(80));
        c.FillOutlined(cloth, SideLit(Khaki, 4, 36, 0.22f), Line(Khaki));
        c.Fill(Intersect(Inset(cloth, 2), Capsule(27, 20, 27, 78, 0.9f)), Stitch);
        c.Fill(Intersect(Inset(cloth, 2), Rect(0, 74, 60, 78)), Shade(Khaki, 0.3f));
    }

    // A tall laced boot over the shoe: shaft, toe, a heavy sole.
    private static void Boot(Canvas c)
    {
        var boot = Union(RoundRect(4, 56, 37, 104, 7), RoundRect(4, 84, 58, 104, 8));
        c.FillOutlined(boot, SideLit(Leather, 4, 58, 0.25f), Line(Leather));
        c.Fill(Intersect(boot, Below(97)), Rgb(44, 34, 30));
        c.Fill(Intersect(Inset(boot, 2), Rect(0, 56, 60, 62)), Shade(Leather, 0.3f));
        for (var i = 0; i < 4; i++) c.Fill(Capsule(26, 64 + i * 7, 35, 61 + i * 7, 1.2f), Rgb(222, 208, 170));
        c.Fill(Capsule(40, 88, 54, 88, 1.6f), Tint(Leather, 0.3f));
    }

    // A cape hanging from a collar at the shoulders, its hem in waves.
    private static void Cape(Canvas c)
    {
        var hem = new List<Vector2> { new(26, 6), new(58, 6) };
        for (var x = 80f; x >= 4f; x -= 8f) hem.Add(new Vector2(x, 158 + ((int)(x / 8) % 2 == 0 ? 6 : -2)));
        var cape = Polygon(hem.ToArray());
        c.FillOutlined(cape, SideLit(CapeRed, 4, 80, 0.3f), Line(CapeRed));
        foreach (var x in new[] { 30f, 44f, 56f }) c.Fill(Intersect(Inset(cape, 3), Capsule(x, 20, x + (x - 42) * 0.6f, 156, 1.6f)), Shade(CapeRed, 0.3f));
        c.FillOutlined(Capsule(20, 9, 64, 9, 5.5f), Shade(CapeRed, 0.2f), Line(CapeRed), 1.5f);
        c.FillOutlined(Circle(58, 10, 5), Gold, Shade(Gold, 0.5f), 1.2f);
    }
}
