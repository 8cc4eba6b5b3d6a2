using Engine.Rendering;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// The syringes, needle up: a thrown syringe turns its local up toward the target, so the needle leads. Two pictures
/// per content, full and spent; the liquid's colour tells them apart at a glance, the label's mark up close. The
/// pivot is the middle of the barrel, where a hand holds it.
/// </summary>
public static class SyringeArt
{
    public const float PixelsPerUnit = 200f;

    public const int Width = 30;
    public const int Height = 108;

    /// <summary>The grip, in pixels from the top left.</summary>
    public static readonly Vector2 Grip = new(15, 62);

    /// <summary>Where the needle ends and the barrel starts, in pixels from the top (the colliders follow them).</summary>
    public const float NeedleTip = 1f;
    public const float HubTop = 30f;
    public const float BarrelTop = 36f;
    public const float Bottom = 106f;

    /// <summary>The barrel's sides in pixels from the left; the flange and thumb rest are wider.</summary>
    public const float BarrelLeft = 6f;
    public const float BarrelRight = 24f;

    private static readonly Color Glass = Rgb(226, 238, 246, 150);
    private static readonly Color Plastic = Rgb(236, 240, 244);
    private static readonly Color Rubber = Rgb(52, 54, 60);
    private static readonly Color Needle = Rgb(206, 212, 222);

    /// <summary>The liquid of each content.</summary>
    public static Color Liquid(SyringeType type) => type switch
    {
        SyringeType.Dead => Rgb(96, 38, 128),
        SyringeType.Zombie => Rgb(92, 196, 60),
        SyringeType.Revive => Rgb(64, 196, 236),
        SyringeType.Acid => Rgb(236, 224, 40),
        _ => Rgb(200, 210, 220, 90),
    };

    /// <summary>A point of the picture (pixels from the top left) in metres from the grip, y up.</summary>
    public static Vector2 ToLocal(float px, float py) => Canvas.PixelToLocal(Grip, PixelsPerUnit, px, py);

    /// <summary>The syringe of <paramref name="type"/>, full, or <paramref name="spent"/>: plunger in, a film of its colour left.</summary>
    public static Sprite Draw(SyringeType type, bool spent = false)
    {
        var c = new Canvas(Width, Height);
        var liquid = Liquid(type);

        // The needle, its bevelled tip and the hub it sits in.
        c.Fill(Polygon(new Vector2(14, NeedleTip), new Vector2(16.2f, 6), new Vector2(16.2f, HubTop + 1), new Vector2(13.8f, HubTop + 1), new Vector2(13.8f, 4)), Needle);
        c.Fill(Capsule(15.6f, 7, 15.6f, HubTop - 1, 0.45f), Tint(Needle, 0.6f));
        c.FillOutlined(RoundRect(11, HubTop, 19, BarrelTop + 1, 1.5f), VerticalGradient(Tint(liquid, 0.35f), liquid, HubTop, BarrelTop), Shade(liquid, 0.5f), 1f);

        // The barrel: the liquid down to the rubber stopper, then empty glass; a gloss stripe sells the glass. The
        // spent syringe (Empty) has its stopper pushed up to the needle and its plunger in.
        spent |= type == SyringeType.Empty;
        var stopper = spent ? BarrelTop + 1.5f : 78f;
        var barrel = RoundRect(BarrelLeft, BarrelTop, BarrelRight, 84, 2.5f);
        c.Fill(barrel, Glass);
        if (spent) c.Fill(Inset(barrel, 1.5f), liquid with { A = (byte)(liquid.A * 2 / 5) });
        if (spent) c.Fill(Rect(12.5f, stopper + 4, 17.5f, 89), Tint(Plastic, 0.1f) with { A = 210 });
        else c.Fill(Intersect(Inset(barrel, 1.5f), Above(stopper)), VerticalGradient(Tint(liquid, 0.2f), Shade(liquid, 0.15f), BarrelTop, stopper));
        c.Fill(Rect(BarrelLeft + 1.5f, stopper, BarrelRight - 1.5f, stopper + 4), Rubber);
        for (var i = 0; i < 6; i++)
        {
            var y = BarrelTop + 6 + i * 6.5f;
            c.Fill(Rect(BarrelRight - (i % 2 == 0 ? 7 : 5), y, BarrelRight - 1.5f, y + 1), Rgb(30, 34, 40, 170));
        }
        c.Fill(Capsule(BarrelLeft + 3.5f, BarrelTop + 4, BarrelLeft + 3.5f, 74, 1.2f), Rgb(255, 255, 255, 150));
        c.Fill(Subtract(barrel, Inset(barrel, 1.3f)), Rgb(120, 140, 156));
        Mark(c, type, new Vector2(15, 56));

        // Finger flange, plunger rod and thumb rest.
        var thumb = spent ? 90f : 100f;
        c.FillOutlined(RoundRect(1, 84, 29, 89, 2), Plastic, Rgb(120, 128, 138), 1f);
        c.FillOutlined(Rect(12, 89, 18, thumb + 1), VerticalGradient(Plastic, Shade(Plastic, 0.15f), 89, thumb + 1), Rgb(120, 128, 138), 1f);
        c.FillOutlined(RoundRect(5, thumb, 25, thumb + 6, 2.5f), Plastic, Rgb(120, 128, 138), 1f);

        var key = spent ? $"Syringe{type}Spent" : $"Syringe{type}";
        return c.ToSprite(key, Grip, PixelsPerUnit);
    }

    /// <summary>The label's mark: a skull, a biohazard ring, a cross, a drop.</summary>
    private static void Mark(Canvas c, SyringeType type, Vector2 at)
    {
        var ink = Rgb(255, 255, 255, 235);
        var (x, y) = (at.X, at.Y);
        switch (type)
        {
            case SyringeType.Dead:
                c.Fill(Union(Circle(x, y - 1, 4.2f), RoundRect(x - 2.6f, y + 1, x + 2.6f, y + 5.5f, 1f)), ink);
                c.Fill(Union(Circle(x - 1.6f, y - 1, 1.2f), Circle(x + 1.6f, y - 1, 1.2f)), Rgb(40, 10, 50));
                break;
            case SyringeType.Zombie:
                c.Fill(Subtract(Circle(x, y, 4.5f), Circle(x, y, 2.4f)), ink);
                c.Fill(Circle(x, y, 1.1f), ink);
                break;
            case SyringeType.Revive:
                c.Fill(Union(Rect(x - 1.4f, y - 4.5f, x + 1.4f, y + 4.5f), Rect(x - 4.5f, y - 1.4f, x + 4.5f, y + 1.4f)), Rgb(230, 40, 52));
                break;
            case SyringeType.Acid:
                c.Fill(Union(Circle(x, y + 1.5f, 3.2f), Polygon(new Vector2(x, y - 5), new Vector2(x + 2.9f, y + 0.6f), new Vector2(x - 2.9f, y + 0.6f))), Rgb(60, 60, 20, 230));
                break;
        }
    }
}
