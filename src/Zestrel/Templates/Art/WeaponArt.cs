using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;
using static Vornic.Zestrel.Templates.Art.WeaponMaterials;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// The hand-held weapons in profile, pointing right, at 200 pixels per metre like the limbs. Each picture's pivot is
/// its first grip, where the hand holds it, so a weapon's object origin is that grip.
/// </summary>
public static class WeaponArt
{
    public const float PixelsPerUnit = 200f;

    public enum Kind
    {
        Knife,
        Sword,
        Pistol,
        Rifle,
        Bullet,
    }

    /// <summary>
    /// Picture size in pixels and the grip (pixels from the top left). The weapons' colliders, muzzles and second
    /// grips are placed from the same numbers.
    /// </summary>
    public static (int Width, int Height, Vector2 Grip) Layout(Kind kind) => kind switch
    {
        Kind.Knife => (88, 24, new Vector2(14, 12)),
        Kind.Sword => (208, 40, new Vector2(18, 20)),
        Kind.Pistol => (64, 44, new Vector2(16, 30)),
        Kind.Rifle => (176, 52, new Vector2(62, 34)),
        Kind.Bullet => (24, 12, new Vector2(12, 6)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>A point of the picture (pixels from the top left) in metres from the grip, y up.</summary>
    public static Vector2 ToLocal(Kind kind, float px, float py) => Canvas.PixelToLocal(Layout(kind).Grip, PixelsPerUnit, px, py);

    public static Sprite Draw(Kind kind)
    {
        var (w, h, grip) = Layout(kind);
        var c = new Canvas(w, h);
        switch (kind)
        {
            case Kind.Knife: DrawKnife(c); break;
            case Kind.Sword: DrawSword(c); break;
            case Kind.Pistol: DrawPistol(c); break;
            case Kind.Rifle: DrawRifle(c); break;
            case Kind.Bullet: DrawBullet(c); break;
        }
        var key = $"Weapon{kind}";
        return c.ToSprite(key, grip, PixelsPerUnit);
    }

    private static void DrawKnife(Canvas c)
    {
        // A wrapped handle, a small guard and a blade with a clipped point.
        c.FillOutlined(RoundRect(2, 7, 30, 17, 4), VerticalGradient(Tint(Leather, 0.2f), Shade(Leather, 0.2f), 7, 17), Line(Leather), 1.5f);
        for (var i = 0; i < 4; i++) c.Fill(Capsule(7 + i * 6, 8, 5 + i * 6, 16, 0.9f), Shade(Leather, 0.35f));
        c.FillOutlined(RoundRect(29, 4, 34, 20, 1.5f), Brass, Line(Brass), 1.2f);
        var blade = Polygon(new Vector2(34, 7), new Vector2(72, 7), new Vector2(86, 11), new Vector2(78, 15), new Vector2(34, 17));
        c.FillOutlined(blade, VerticalGradient(Edge, Steel, 7, 17), Line(Steel), 1.2f);
        c.Fill(Capsule(36, 10, 70, 10, 0.8f), Tint(Steel, 0.5f));
    }

    private static void DrawSword(Canvas c)
    {
        c.FillOutlined(Circle(6, 20, 5.5f), Brass, Line(Brass), 1.5f);
        c.FillOutlined(RoundRect(9, 15, 42, 25, 3), VerticalGradient(Tint(Leather, 0.2f), Shade(Leather, 0.25f), 15, 25), Line(Leather), 1.5f);
        for (var i = 0; i < 5; i++) c.Fill(Capsule(13 + i * 6, 16, 11 + i * 6, 24, 0.9f), Shade(Leather, 0.35f));
        c.FillOutlined(RoundRect(42, 4, 49, 36, 2.5f), VerticalGradient(Tint(Brass, 0.2f), Shade(Brass, 0.2f), 4, 36), Line(Brass), 1.5f);
        var blade = Polygon(new Vector2(49, 14), new Vector2(188, 14), new Vector2(206, 20), new Vector2(188, 26), new Vector2(49, 26));
        c.FillOutlined(blade, VerticalGradient(Edge, Steel, 14, 26), Line(Steel), 1.5f);
        // The fuller down the middle of the blade.
        c.Fill(Capsule(54, 20, 170, 20, 1.4f), Shade(Steel, 0.18f));
    }

    private static void DrawPistol(Canvas c)
    {
        var grip = Polygon(new Vector2(9, 18), new Vector2(25, 18), new Vector2(23, 42), new Vector2(8, 42), new Vector2(6, 30));
        c.FillOutlined(grip, VerticalGradient(Tint(Wood, 0.1f), Shade(Wood, 0.2f), 18, 42), Line(Wood), 1.5f);
        for (var i = 0; i < 3; i++) c.Fill(Capsule(11, 24 + i * 5, 21, 24 + i * 5, 0.8f), Shade(Wood, 0.3f));
        c.FillOutlined(Subtract(RoundRect(22, 16, 36, 28, 4), RoundRect(25, 18, 33, 25, 3)), Gunmetal, Line(Gunmetal), 1.2f);
        c.FillOutlined(RoundRect(4, 6, 62, 19, 2.5f), VerticalGradient(Tint(Gunmetal, 0.25f), Gunmetal, 6, 19), Line(Gunmetal), 1.5f);
        for (var i = 0; i < 4; i++) c.Fill(Rect(8 + i * 3, 8, 9 + i * 3, 13), Shade(Gunmetal, 0.4f));
        c.Fill(Rect(56, 3, 59, 6), Gunmetal);
    }

    private static void DrawRifle(Canvas c)
    {
        var stock = Polygon(new Vector2(2, 18), new Vector2(46, 22), new Vector2(46, 34), new Vector2(4, 42), new Vector2(2, 40));
        c.FillOutlined(stock, VerticalGradient(Tint(Wood, 0.15f), Shade(Wood, 0.2f), 18, 42), Line(Wood), 1.5f);
        c.FillOutlined(RoundRect(44, 16, 126, 30, 3), VerticalGradient(Tint(Gunmetal, 0.25f), Gunmetal, 16, 30), Line(Gunmetal), 1.5f);
        var pistolGrip = Polygon(new Vector2(56, 28), new Vector2(68, 28), new Vector2(66, 46), new Vector2(56, 46));
        c.FillOutlined(pistolGrip, Wood, Line(Wood), 1.5f);
        var magazine = Polygon(new Vector2(82, 28), new Vector2(96, 28), new Vector2(102, 48), new Vector2(88, 50));
        c.FillOutlined(magazine, Shade(Gunmetal, 0.1f), Line(Gunmetal), 1.5f);
        c.FillOutlined(RoundRect(104, 20, 140, 29, 3), Wood, Line(Wood), 1.2f);
        c.FillOutlined(RoundRect(126, 19, 172, 25, 2), Gunmetal, Line(Gunmetal), 1.2f);
        c.Fill(Rect(160, 13, 164, 19), Gunmetal);
        c.Fill(Rect(70, 11, 88, 16), Shade(Gunmetal, 0.2f));
    }

    private static void DrawBullet(Canvas c)
    {
        // Symmetric, so it reads right whichever way it flies.
        c.Fill(Ellipse(12, 6, 11.5f, 4.5f), Rgb(255, 226, 140, 110));
        c.FillOutlined(Ellipse(12, 6, 8, 3.2f), VerticalGradient(Tint(Brass, 0.45f), Brass, 3, 9), Line(Brass), 1f);
    }
}
