/*
 * Paints the special guns, their projectiles and their effects, and gives the measurements needed
 * to place them. Layout holds each picture's size and pivot; Draw paints on a canvas of that size
 * through one routine per kind, while ToLocal turns a picture point, such as a muzzle, into metres
 * from the same pivot. The routines use absolute pixels with y growing downwards and paint back to
 * front, with Metal and Grip shared among the guns. Moving a part can therefore mean changing its
 * gradient's range, its neighbours' overlap and the pivot in Layout.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// The special firearms in profile, pointing right, their bullets and their effects' pictures, at 200 pixels per
/// metre like the other weapons. A gun's pivot is its grip; a bullet's and an effect's is its centre, except the
/// muzzle flash, which starts at the muzzle and reaches forward.
/// </summary>
public static class FirearmArt
{
    /// <summary>
    /// Follows the other weapons' scale, so a change there resizes these pictures in the world and
    /// ToLocal's results alike.
    /// </summary>
    public const float PixelsPerUnit = WeaponArt.PixelsPerUnit;

    /// <summary>
    /// A new member needs an arm in Layout, which throws without one, and a case in Draw, where a
    /// missing one passes silently and gives an empty picture.
    /// </summary>
    public enum Kind
    {
        Shotgun,
        Sniper,
        Flamethrower,
        Tesla,
        Sonic,
        Rocket,
        HomingArrow,
        Missile,
        SonicWave,
        FlameBullet,
        FlameParticle,
        Spark,
        MuzzleFlash,
    }

    /// <summary>
    /// Base tones for the parts; Tint, Shade, Metal and Line derive the lit, dark and outline
    /// colours from them.
    /// </summary>
    private static readonly Color Gunmetal = Rgb(58, 62, 70);
    private static readonly Color Steel = Rgb(170, 178, 190);
    private static readonly Color Wood = Rgb(132, 84, 46);
    private static readonly Color Walnut = Rgb(92, 58, 36);
    private static readonly Color Olive = Rgb(96, 108, 62);
    private static readonly Color Tank = Rgb(184, 48, 40);
    private static readonly Color Copper = Rgb(196, 112, 56);
    private static readonly Color Glow = Rgb(120, 220, 255);
    private static readonly Color Violet = Rgb(120, 84, 180);
    private static readonly Color Hazard = Rgb(236, 196, 40);
    /// <summary>
    /// Fire is the outer colour of the fireballs and Ember their core; Ember also colours the
    /// muzzle flash.
    /// </summary>
    private static readonly Color Fire = Rgb(255, 150, 40);
    private static readonly Color Ember = Rgb(255, 232, 140);

    /// <summary>Picture size in pixels and its pivot (pixels from the top left).</summary>
    public static (int Width, int Height, Vector2 Pivot) Layout(Kind kind) => kind switch
    {
        Kind.Shotgun => (160, 40, new Vector2(58, 28)),
        Kind.Sniper => (240, 44, new Vector2(82, 30)),
        Kind.Flamethrower => (180, 60, new Vector2(62, 36)),
        Kind.Tesla => (160, 60, new Vector2(54, 38)),
        Kind.Sonic => (150, 60, new Vector2(50, 38)),
        Kind.Rocket => (220, 56, new Vector2(92, 42)),
        Kind.HomingArrow => (120, 24, new Vector2(56, 12)),
        Kind.Missile => (48, 20, new Vector2(24, 10)),
        Kind.SonicWave => (96, 96, new Vector2(48, 48)),
        Kind.FlameBullet => (28, 28, new Vector2(14, 14)),
        Kind.FlameParticle => (32, 32, new Vector2(16, 16)),
        Kind.Spark => (24, 24, new Vector2(12, 12)),
        Kind.MuzzleFlash => (44, 28, new Vector2(0, 14)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>A point of the picture (pixels from the top left) in metres from the pivot, y up.</summary>
    public static Vector2 ToLocal(Kind kind, float px, float py) => Canvas.PixelToLocal(Layout(kind).Pivot, PixelsPerUnit, px, py);

    /// <summary>
    /// Layout rejects an undefined kind before anything is painted. Its pivot, in pixels from the
    /// top left, goes to ToSprite unchanged and is the same one ToLocal measures from.
    /// </summary>
    public static Sprite Draw(Kind kind)
    {
        var (w, h, pivot) = Layout(kind);
        var c = new Canvas(w, h);
        switch (kind)
        {
            case Kind.Shotgun: DrawShotgun(c); break;
            case Kind.Sniper: DrawSniper(c); break;
            case Kind.Flamethrower: DrawFlamethrower(c); break;
            case Kind.Tesla: DrawTesla(c); break;
            case Kind.Sonic: DrawSonic(c); break;
            case Kind.Rocket: DrawRocket(c); break;
            case Kind.HomingArrow: DrawArrow(c); break;
            case Kind.Missile: DrawMissile(c); break;
            case Kind.SonicWave: DrawWave(c); break;
            // The two flames differ only in size: a radius of 13 on 28 pixels and one of 15 on 32
            // each leave a margin of one pixel.
            case Kind.FlameBullet: DrawFireball(c, 13f); break;
            case Kind.FlameParticle: DrawFireball(c, 15f); break;
            case Kind.Spark: DrawSpark(c); break;
            case Kind.MuzzleFlash: DrawFlash(c); break;
        }
        // The prefix keeps keys apart from those of the explosives, which also have a Spark:
        // FirearmSpark here, ExplosiveSpark there.
        var key = $"Firearm{kind}";
        return c.ToSprite(key, pivot, PixelsPerUnit);
    }

    /// <summary>
    /// Light from above for a metal part. y0 and y1 are canvas rows, not heights, so pass the
    /// part's own top and bottom, as the shotgun does with 9 and 24 for its receiver.
    /// </summary>
    private static Func<float, float, Color> Metal(Color c, float y0, float y1) => VerticalGradient(Tint(c, 0.25f), Shade(c, 0.1f), y0, y1);

    /// <summary>
    /// Paints a handle from its top left to its bottom right corner. Callers paint it after the
    /// gun's body and start it a pixel or two inside, which hides the join. The pivot in Layout
    /// lies within each gun's rear grip, as the shotgun's (58, 28) does in 52 to 64 by 22 to 38, so
    /// a moved grip needs a moved pivot.
    /// </summary>
    private static void Grip(Canvas c, float x0, float y0, float x1, float y1, Color color)
    {
        // The foot is shifted back by 1 pixel on the left and 2 on the right, so the grip leans
        // towards the stock and narrows by one.
        var grip = Polygon(new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1 - 2, y1), new Vector2(x0 - 1, y1));
        c.FillOutlined(grip, VerticalGradient(Tint(color, 0.1f), Shade(color, 0.2f), y0, y1), Line(color), 1.5f);
        // Grooves every 5 pixels, stopping short of the foot: a grip from 22 to 38 gets them at 27
        // and 32, since 37 is past the limit of 35.
        for (var y = y0 + 5; y < y1 - 3; y += 5) c.Fill(Capsule(x0 + 2, y, x1 - 3, y, 0.8f), Shade(color, 0.3f));
    }

    private static void DrawShotgun(Canvas c)
    {
        var stock = Polygon(new Vector2(2, 12), new Vector2(44, 15), new Vector2(44, 26), new Vector2(5, 35), new Vector2(2, 33));
        c.FillOutlined(stock, VerticalGradient(Tint(Walnut, 0.2f), Shade(Walnut, 0.2f), 12, 35), Line(Walnut), 1.5f);
        // The receiver starts 2 pixels before the stock ends and is painted over it, so the two
        // meet without a gap.
        c.FillOutlined(RoundRect(42, 9, 82, 24, 3), Metal(Gunmetal, 9, 24), Line(Gunmetal), 1.5f);
        Grip(c, 52, 22, 64, 38, Walnut);
        // The tube under the barrel runs on behind the wooden fore-end, so it must be painted
        // before it.
        c.FillOutlined(RoundRect(80, 18, 142, 23, 2), Shade(Gunmetal, 0.15f), Line(Gunmetal), 1.2f);
        c.FillOutlined(RoundRect(78, 10, 158, 17, 2), Metal(Gunmetal, 10, 17), Line(Gunmetal), 1.2f);
        // Painted after barrel and tube, covering the barrel's lower edge and the tube's full
        // height as if it were wrapped round them.
        c.FillOutlined(RoundRect(96, 16, 128, 27, 3), VerticalGradient(Tint(Wood, 0.15f), Shade(Wood, 0.2f), 16, 27), Line(Wood), 1.4f);
        // Six grooves, from x = 100 to 125, all inside the fore-end's 96 to 128.
        for (var x = 100; x < 126; x += 5) c.Fill(Capsule(x, 18, x, 25, 0.9f), Shade(Wood, 0.35f));
        c.Fill(Circle(153, 8.5f, 1.8f), Rgb(230, 220, 180));
        c.Fill(Rect(58, 14, 74, 16), Shade(Gunmetal, 0.4f));
    }

    private static void DrawSniper(Canvas c)
    {
        var stock = Polygon(new Vector2(2, 14), new Vector2(60, 18), new Vector2(60, 29), new Vector2(24, 30), new Vector2(8, 41), new Vector2(2, 39));
        c.FillOutlined(stock, VerticalGradient(Tint(Olive, 0.15f), Shade(Olive, 0.25f), 14, 41), Line(Olive), 1.5f);
        // A ring 3 pixels thick centred near the stock's lower edge, so its lower half hangs free
        // below the stock.
        c.Fill(Subtract(Circle(36, 30, 7), Circle(36, 30, 4)), Shade(Olive, 0.3f));
        c.FillOutlined(RoundRect(58, 15, 122, 27, 3), Metal(Gunmetal, 15, 27), Line(Gunmetal), 1.5f);
        Grip(c, 74, 25, 86, 43, Shade(Olive, 0.2f));
        c.FillOutlined(RoundRect(120, 17, 232, 22, 2), Metal(Gunmetal, 17, 22), Line(Gunmetal), 1.2f);
        // The muzzle piece overlaps the barrel's last 6 pixels and ends at 239, just inside the
        // 240 pixel picture.
        c.FillOutlined(RoundRect(226, 14, 239, 25, 2), Shade(Gunmetal, 0.1f), Line(Gunmetal), 1.2f);
        // The scope, with a lens that catches the light.
        c.Fill(Rect(80, 11, 85, 16), Gunmetal).Fill(Rect(104, 11, 109, 16), Gunmetal);
        // The scope's tube covers the tops of its two mounts, whose feet reach down into the
        // receiver at 15.
        c.FillOutlined(RoundRect(68, 3, 122, 12, 4), Metal(Shade(Gunmetal, 0.2f), 3, 12), Line(Gunmetal), 1.4f);
        c.FillOutlined(RoundRect(118, 1, 126, 14, 2), Shade(Gunmetal, 0.2f), Line(Gunmetal), 1.2f);
        c.Fill(Ellipse(124, 7.5f, 1.6f, 4.2f), Rgb(200, 40, 40));
        // The glint lies up and to the left of the lens's middle and comes last, or the red would
        // cover it.
        c.Fill(Ellipse(121.5f, 5.5f, 1f, 1.6f), Rgb(255, 220, 220, 200));
    }

    private static void DrawFlamethrower(Canvas c)
    {
        // The fuel tank slung under the back, red with a white band.
        c.FillOutlined(RoundRect(14, 32, 58, 57, 11), VerticalGradient(Tint(Tank, 0.25f), Shade(Tank, 0.25f), 32, 57), Line(Tank), 1.6f);
        // Starts and ends 2 pixels inside the tank's sides, leaving its outline whole.
        c.Fill(Rect(16, 42, 56, 46), Rgb(240, 236, 226));
        c.Fill(Capsule(22, 36, 50, 36, 1.3f), Tint(Tank, 0.45f));
        c.FillOutlined(RoundRect(38, 16, 122, 31, 4), Metal(Olive, 16, 31), Line(Olive), 1.5f);
        // A short pipe from the body's underside at y = 31 into the tank, which begins at 32;
        // without it the tank would float.
        c.Fill(Capsule(54, 31, 54, 40, 2), Gunmetal);
        Grip(c, 56, 29, 68, 48, Gunmetal);
        Grip(c, 100, 29, 110, 44, Gunmetal);
        c.FillOutlined(RoundRect(120, 18, 170, 27, 3), Metal(Steel, 18, 27), Line(Steel), 1.3f);
        // The nozzle flares from 15 pixels high to 21 and begins 4 pixels before the tube's end to
        // cover it.
        var tip = Polygon(new Vector2(166, 15), new Vector2(178, 12), new Vector2(178, 33), new Vector2(166, 30));
        c.FillOutlined(tip, Metal(Gunmetal, 12, 33), Line(Gunmetal), 1.3f);
        // The pilot light under the nozzle.
        c.Fill(Ellipse(172, 38, 4, 5.5f), Rgb(90, 170, 255, 170)).Fill(Ellipse(172, 39, 2, 3), Rgb(220, 240, 255));
    }

    private static void DrawTesla(Canvas c)
    {
        c.FillOutlined(RoundRect(4, 22, 34, 42, 5), Metal(Gunmetal, 22, 42), Line(Gunmetal), 1.5f);
        c.Fill(RoundRect(10, 27, 28, 31, 2), Glow).Fill(RoundRect(10, 34, 22, 37, 1.5f), Shade(Glow, 0.2f));
        c.FillOutlined(RoundRect(30, 20, 110, 36, 6), Metal(Rgb(70, 64, 78), 20, 36), Line(Gunmetal), 1.5f);
        Grip(c, 48, 34, 60, 52, Gunmetal);
        for (var i = 0; i < 3; i++)
        {
            // Coils at x = 70, 83 and 96. Each spans 15 to 41, 5 pixels beyond the body above and
            // below, and is painted after it so that it seems to wind round the body.
            var x = 70 + i * 13;
            c.FillOutlined(Ellipse(x, 28, 4.5f, 13), VerticalGradient(Tint(Copper, 0.35f), Shade(Copper, 0.3f), 15, 41), Line(Copper), 1.3f);
        }
        c.FillOutlined(RoundRect(106, 25, 122, 31, 2), Metal(Steel, 25, 31), Line(Steel), 1.2f);
        // The faint halo goes under the ball and shows only as a rim 6 pixels wide, from radius 11
        // to 17.
        c.Fill(Circle(134, 28, 17), Rgb(120, 220, 255, 60));
        // White fades to Glow over 12 pixels from (130, 24), a point up and to the left of the
        // ball's centre, which makes it look round. The clamp holds the far side at plain Glow.
        c.FillOutlined(Circle(134, 28, 11), (x, y) => Color.Lerp(Color.White, Glow, Math.Clamp(Vector2.Distance(new Vector2(x, y), new Vector2(130, 24)) / 12f, 0f, 1f)), Shade(Glow, 0.4f), 1.4f);
    }

    private static void DrawSonic(Canvas c)
    {
        c.FillOutlined(RoundRect(20, 20, 100, 36, 6), Metal(Violet, 20, 36), Line(Violet), 1.5f);
        c.Fill(Capsule(28, 25, 88, 25, 1.2f), Tint(Violet, 0.45f));
        Grip(c, 44, 34, 56, 52, Gunmetal);
        // The horn begins at 96, before the body's end at 100, and widens from 12 pixels to 44 at
        // its mouth.
        var bell = Polygon(new Vector2(96, 22), new Vector2(138, 5), new Vector2(147, 7), new Vector2(147, 51), new Vector2(138, 53), new Vector2(96, 34));
        c.FillOutlined(bell, VerticalGradient(Tint(Steel, 0.3f), Shade(Steel, 0.3f), 5, 53), Line(Steel), 1.5f);
        c.FillOutlined(Ellipse(143, 29, 5, 21), Shade(Violet, 0.35f), Line(Violet), 1.3f);
        // Three rings nested in the mouth, their outer half-heights 16, 11 and 6. The cut-out
        // narrows by 0.8 a step against the ring's 1, so the sides thin from 1 pixel to 0.6 and
        // the cut-out stays inside its ring.
        for (var i = 0; i < 3; i++) c.Fill(Subtract(Ellipse(143, 29, 3.6f - i, 16 - i * 5), Ellipse(143, 29, 2.6f - i * 0.8f, 14 - i * 5)), Rgb(220, 190, 255));
    }

    private static void DrawRocket(Canvas c)
    {
        c.FillOutlined(RoundRect(10, 14, 200, 36, 8), VerticalGradient(Tint(Olive, 0.2f), Shade(Olive, 0.25f), 14, 36), Line(Olive), 1.6f);
        // This collar and the next cover the tube's two ends, so both follow it.
        c.FillOutlined(RoundRect(2, 10, 18, 40, 3), Metal(Gunmetal, 10, 40), Line(Gunmetal), 1.4f);
        c.FillOutlined(RoundRect(194, 10, 212, 40, 3), Metal(Gunmetal, 10, 40), Line(Gunmetal), 1.4f);
        // Slanted stripes 8 pixels apart, yellow for an even i and near black for an odd one. The
        // last ends at 189, clear of the front collar at 194.
        for (var i = 0; i < 4; i++) c.Fill(Polygon(new Vector2(160 + i * 8, 15), new Vector2(165 + i * 8, 15), new Vector2(161 + i * 8, 35), new Vector2(156 + i * 8, 35)), i % 2 == 0 ? Hazard : Rgb(30, 30, 30));
        c.FillOutlined(RoundRect(68, 5, 88, 13, 2), Metal(Gunmetal, 5, 13), Line(Gunmetal), 1.2f);
        c.Fill(Circle(84, 9, 2), Rgb(120, 220, 140));
        Grip(c, 86, 35, 98, 54, Gunmetal);
        Grip(c, 120, 35, 128, 50, Gunmetal);
        // The warhead's base starts inside the front collar and is painted over it, so only the
        // tip sticks out past 212.
        c.FillOutlined(Polygon(new Vector2(210, 17), new Vector2(219, 25), new Vector2(210, 33)), Rgb(200, 50, 40), Rgb(110, 30, 24), 1.2f);
    }

    private static void DrawArrow(Canvas c)
    {
        // The glow goes down first so that the arrow lies on top of it.
        c.Fill(Ellipse(62, 12, 58, 9), Rgb(120, 230, 255, 70));
        var fletching = Rgb(230, 80, 200);
        // The two vanes mirror each other about the shaft at y = 12 (3 against 21, 11 against 13);
        // change both together.
        c.FillOutlined(Polygon(new Vector2(3, 3), new Vector2(14, 3), new Vector2(26, 11), new Vector2(12, 11)), fletching, Line(fletching), 1f);
        c.FillOutlined(Polygon(new Vector2(3, 21), new Vector2(14, 21), new Vector2(26, 13), new Vector2(12, 13)), fletching, Line(fletching), 1f);
        c.Fill(Capsule(6, 12, 100, 12, 2.2f), Rgb(40, 150, 200)).Fill(Capsule(8, 12, 98, 12, 1.1f), Rgb(220, 250, 255));
        // The last point, (100, 12), lies inside the head and notches its back, giving two swept
        // barbs. The shaft ends at that notch.
        var head = Polygon(new Vector2(96, 4), new Vector2(119, 12), new Vector2(96, 20), new Vector2(100, 12));
        c.FillOutlined(head, VerticalGradient(Color.White, Glow, 4, 20), Shade(Glow, 0.45f), 1.2f);
    }

    private static void DrawMissile(Canvas c)
    {
        c.FillOutlined(Polygon(new Vector2(2, 2), new Vector2(12, 6), new Vector2(12, 14), new Vector2(2, 18)), Rgb(70, 80, 60), Rgb(40, 44, 34), 1f);
        // The body covers the front of the tail fins, which reach from 2 to 12 while it starts at
        // 8.
        c.FillOutlined(RoundRect(8, 6, 38, 14, 3), VerticalGradient(Rgb(236, 236, 228), Rgb(160, 164, 156), 6, 14), Rgb(90, 92, 88), 1.1f);
        c.Fill(Rect(24, 6, 28, 14), Hazard);
        c.FillOutlined(Polygon(new Vector2(37, 6), new Vector2(47, 10), new Vector2(37, 14)), Rgb(210, 50, 40), Rgb(110, 28, 22), 1f);
    }

    private static void DrawWave(Canvas c)
    {
        // Rings of sound: bright at the front edge, fading inward, the same whichever way the wave flies.
        for (var i = 0; i < 3; i++)
        {
            // Radii of 46, 34 and 22, each ring 5 pixels thick, leave 7 clear pixels between
            // rings; the largest stays 2 pixels inside the picture.
            var r = 46f - i * 12f;
            // Alpha falls from 230 to 170 and 110. A fifth ring would go below zero, so more rings
            // need a smaller step.
            var alpha = 230 - i * 60;
            c.Fill(Subtract(Circle(48, 48, r), Circle(48, 48, r - 5f)), Rgb(200, 150, 255, alpha));
        }
        c.Fill(Circle(48, 48, 12), Rgb(230, 210, 255, 90));
    }

    private static void DrawFireball(Canvas c, float radius)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        c.Fill(Circle(centre.X, centre.Y, radius), (x, y) =>
        {
            // Distance as a share of the radius: 0 in the middle, 1 at the rim.
            var d = Vector2.Distance(new Vector2(x, y), centre) / radius;
            // The factor 1.3 makes the colour reach full Fire at about 0.77 of the radius, leaving
            // an outer band of one colour that only fades.
            var color = Color.Lerp(Ember, Fire, Math.Clamp(d * 1.3f, 0f, 1f));
            // Alpha falls with the square of the distance, slowly at first and to nothing at the
            // rim: halfway out it is still 191. The clamp keeps the value within a byte.
            return color with { A = (byte)(255 * Math.Clamp(1f - d * d, 0f, 1f)) };
        });
    }

    private static void DrawSpark(Canvas c)
    {
        c.Fill(Circle(12, 12, 11), Rgb(140, 220, 255, 80));
        // Points 12 pixels from the centre alternate with corners 2 pixels off it on both axes,
        // giving four thin rays that touch the picture's edges.
        var star = Polygon(new Vector2(12, 0), new Vector2(14, 10), new Vector2(24, 12), new Vector2(14, 14), new Vector2(12, 24), new Vector2(10, 14), new Vector2(0, 12), new Vector2(10, 10));
        c.Fill(star, Rgb(200, 240, 255)).Fill(Circle(12, 12, 3), Color.White);
    }

    private static void DrawFlash(Canvas c)
    {
        // The flash starts at x = 0, where its pivot lies, so placing it at the muzzle puts all of
        // it in front of the gun. It is symmetric about y = 14, the pivot's row.
        var burst = Polygon(new Vector2(0, 9), new Vector2(14, 2), new Vector2(18, 9), new Vector2(43, 14), new Vector2(18, 19), new Vector2(14, 26), new Vector2(0, 19));
        c.Fill(Ellipse(14, 14, 14, 11), Rgb(255, 190, 60, 120));
        // The gradient ends at 14, the flash's axis, so the colour turns from Ember at the upper
        // tip to white along the middle.
        c.FillOutlined(burst, VerticalGradient(Ember, Color.White, 2, 14), Rgb(255, 160, 40), 2f);
        // The white core comes last, brightest close to the muzzle.
        c.Fill(Ellipse(8, 14, 7, 4), Color.White);
    }
}
