/*
 * Draws the melee weapon and effect pictures from hard-coded pixel shapes. Layout is the one
 * source of picture size and pivot: Draw sizes its canvas from it, and ToLocal turns pixels into
 * metres with the same pivot and density, so points placed on a part stay in line with its
 * picture. Draw then hands the canvas to one painter per part, the two beam layers sharing
 * DrawBeam. Painters work back to front, so the order of their fills decides what hides what, and
 * their coordinates assume the sizes in Layout.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;
using static Vornic.Zestrel.Templates.Art.WeaponMaterials;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// The melee weapons beyond the knife and the sword, and their effects, one picture per part. Weapons are drawn in
/// profile pointing right at 200 pixels per metre, pivot at the first grip, except the pike, which points up (its
/// template turns it, so that mirroring its y axis turns it round); the effects' pivots are where they attach.
/// </summary>
public static class MeleeArt
{
    public const float PixelsPerUnit = WeaponArt.PixelsPerUnit;

    /// <summary>The shock wave is drawn at half the density: it spans four metres.</summary>
    public const float ShockWavePixelsPerUnit = 100f;

    /// <summary>
    /// The member names become part of the asset keys in Draw (Pike gives "MeleePike"), so renaming
    /// one changes its key. A new member needs an arm in Layout, or Draw throws, and a case in
    /// Draw, or nothing is painted.
    /// </summary>
    public enum Part
    {
        Pike,
        Hammer,
        ShockWave,
        EnergyHilt,
        EnergyBlade,
        GreatAxe,
        Spark,
        Visor,
        BeamOuter,
        BeamInner,
    }

    private static readonly Color Power = Rgb(80, 214, 255);
    private static readonly Color Laser = Rgb(255, 36, 36);

    /// <summary>Picture size in pixels and its pivot (pixels from the top left); the templates place parts from the same numbers.</summary>
    public static (int Width, int Height, Vector2 Pivot) Layout(Part part) => part switch
    {
        Part.Pike => (28, 384, new Vector2(14, 300)),
        Part.Hammer => (166, 72, new Vector2(20, 40)),
        Part.ShockWave => (400, 120, new Vector2(200, 60)),
        Part.EnergyHilt => (64, 24, new Vector2(20, 12)),
        Part.EnergyBlade => (220, 32, new Vector2(0, 16)),
        Part.GreatAxe => (232, 120, new Vector2(24, 64)),
        Part.Spark => (32, 32, new Vector2(16, 16)),
        Part.Visor => (72, 28, new Vector2(20, 14)),
        Part.BeamOuter => (32, 32, new Vector2(0, 16)),
        Part.BeamInner => (32, 16, new Vector2(0, 8)),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };

    /// <summary>
    /// The shock wave is 400 pixels wide, so at 100 pixels per metre it spans 4 metres; at the
    /// density of the others it would shrink to 2. Drawing and ToLocal both read the density here,
    /// which keeps picture and placement at one scale.
    /// </summary>
    public static float DensityOf(Part part) => part == Part.ShockWave ? ShockWavePixelsPerUnit : PixelsPerUnit;

    /// <summary>A point of the picture (pixels from the top left) in metres from its pivot, y up.</summary>
    public static Vector2 ToLocal(Part part, float px, float py) => Canvas.PixelToLocal(Layout(part).Pivot, DensityOf(part), px, py);

    public static Sprite Draw(Part part)
    {
        // Layout throws for an undefined part before a canvas exists, so the switch below needs no
        // default.
        var (w, h, pivot) = Layout(part);
        var c = new Canvas(w, h);
        switch (part)
        {
            case Part.Pike: DrawPike(c); break;
            case Part.Hammer: DrawHammer(c); break;
            case Part.ShockWave: DrawShockWave(c); break;
            case Part.EnergyHilt: DrawEnergyHilt(c); break;
            case Part.EnergyBlade: DrawEnergyBlade(c); break;
            case Part.GreatAxe: DrawGreatAxe(c); break;
            case Part.Spark: DrawSpark(c); break;
            case Part.Visor: DrawVisor(c); break;
            case Part.BeamOuter: DrawBeam(c, Laser, 7f, 0.85f); break;
            // The inner strip is half as high as the outer one, but both pivots lie at the left
            // end on the centre line, so the pale core runs along the middle of the red glow when
            // the two share a position.
            case Part.BeamInner: DrawBeam(c, Rgb(255, 226, 226), 2.6f, 1f); break;
        }
        var key = $"Melee{part}";
        return c.ToSprite(key, pivot, DensityOf(part));
    }

    /// <summary>
    /// Builds a paint whose alpha falls in a straight line from 255 at the centre to 0 at the
    /// radius and stays 0 beyond it; halfway out it is 127. The alpha of the given colour is
    /// replaced, not scaled.
    /// </summary>
    private static Func<float, float, Color> Glow(Color c, float cx, float cy, float radius) => (x, y) =>
    {
        var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius;
        return c with { A = (byte)(255 * Math.Clamp(1f - d, 0f, 1f)) };
    };

    private static void DrawPike(Canvas c)
    {
        c.FillOutlined(Capsule(14, 376, 14, 60, 4f), SideLit(Wood, 10, 18), Line(Wood), 1.5f);
        // Six slanted wraps climb from y 318 to about 285, around the pivot at y 300, which marks
        // the grip.
        for (var i = 0; i < 6; i++) c.Fill(Capsule(10, 318 - i * 6, 18, 315 - i * 6, 1.3f), Shade(Leather, 0.1f));
        c.FillOutlined(RoundRect(8, 368, 20, 383, 3), SideLit(Steel, 8, 20), Line(Steel), 1.2f);
        c.FillOutlined(RoundRect(7, 54, 21, 70, 2.5f), SideLit(Brass, 7, 21), Line(Brass), 1.2f);
        var head = Polygon(new Vector2(14, 1), new Vector2(25, 34), new Vector2(20, 52), new Vector2(14, 58), new Vector2(8, 52), new Vector2(3, 34));
        // The head is painted after the brass socket because its base (y 58) reaches into the
        // socket (y 54 to 70) and has to lie on top. Its tip at y 1 is 299 pixels above the pivot,
        // or 1.495 metres.
        c.FillOutlined(head, SideLit(Edge, 3, 25, 0.25f), Line(Steel), 1.3f);
        c.Fill(Capsule(14, 52, 14, 6, 1.1f), Shade(Steel, 0.2f));
    }

    private static void DrawHammer(Canvas c)
    {
        c.FillOutlined(RoundRect(6, 34, 114, 46, 5), VerticalGradient(Tint(Gunmetal, 0.35f), Gunmetal, 34, 46), Line(Gunmetal), 1.5f);
        c.FillOutlined(RoundRect(8, 33, 48, 47, 5), VerticalGradient(Tint(Leather, 0.2f), Shade(Leather, 0.2f), 33, 47), Line(Leather), 1.2f);
        for (var i = 0; i < 5; i++) c.Fill(Capsule(12 + i * 8, 34, 10 + i * 8, 46, 0.9f), Shade(Leather, 0.35f));
        c.FillOutlined(Circle(6, 40, 6), Steel, Line(Steel), 1.2f);
        // The head starts at x 106, while the handle runs on to 114, so it covers the handle's end
        // and no gap shows.
        c.FillOutlined(RoundRect(106, 6, 158, 66, 7), VerticalGradient(Tint(Gunmetal, 0.3f), Shade(Gunmetal, 0.2f), 6, 66), Line(Gunmetal), 1.8f);
        c.FillOutlined(RoundRect(154, 10, 165, 62, 3), VerticalGradient(Edge, Steel, 10, 62), Line(Steel), 1.2f);
        c.FillOutlined(RoundRect(102, 12, 110, 60, 2), Steel, Line(Steel), 1f);
        // The power cell: a glowing core with its charge lines.
        c.Fill(RoundRect(116, 16, 148, 56, 6), Glow(Power, 132, 36, 24));
        // The core is centred on (132, 36), the same point as the glow beneath it; move the two
        // together, with the charge lines.
        c.FillOutlined(RoundRect(121, 22, 143, 50, 4), VerticalGradient(Tint(Power, 0.55f), Power, 22, 50), Shade(Power, 0.45f), 1.2f);
        for (var i = 0; i < 3; i++) c.Fill(Capsule(125, 28 + i * 8, 139, 28 + i * 8, 1f), Tint(Power, 0.85f));
        foreach (var (x, y) in new[] { (112, 12), (112, 60), (150, 12), (150, 60) }) c.Fill(Circle(x, y, 2.2f), Shade(Steel, 0.1f));
    }

    private static void DrawShockWave(Canvas c)
    {
        // A flattened ring seen from the side, brightest on its rim, with a faint burst inside.
        c.Fill(Ellipse(200, 60, 198, 58), (x, y) =>
        {
            // Dividing by the ellipse's own radii gives r = 0 at the centre and 1 on the edge in
            // each direction. The 198 and 58 must match the Ellipse call, or the bright ring
            // drifts off the outline.
            var dx = (x - 200) / 198f;
            var dy = (y - 60) / 58f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            // A bell curve peaks at r = 0.86 and has dropped to about 0.09 at the edge, so the
            // outline fades to alpha 22 instead of ending hard. At the centre just the inner term
            // is left: 0.22, or alpha 56.
            var rim = MathF.Exp(-MathF.Pow((r - 0.86f) / 0.09f, 2));
            var inner = 0.22f * (1f - r);
            var a = Math.Clamp(rim + inner, 0f, 1f);
            return Color.Lerp(Power, Color.White, rim * 0.7f) with { A = (byte)(255 * a) };
        });
    }

    private static void DrawEnergyHilt(Canvas c)
    {
        c.FillOutlined(RoundRect(2, 6, 56, 18, 4), VerticalGradient(Tint(Steel, 0.1f), Shade(Steel, 0.35f), 6, 18), Line(Steel), 1.3f);
        for (var i = 0; i < 4; i++) c.Fill(Rect(8 + i * 7, 7, 11 + i * 7, 17), Shade(Gunmetal, 0.1f));
        c.FillOutlined(RoundRect(52, 2, 63, 22, 2.5f), VerticalGradient(Tint(Gunmetal, 0.3f), Gunmetal, 2, 22), Line(Gunmetal), 1.2f);
        c.Fill(Circle(44, 10, 2.4f), Power);
        // The lit mouth ends at the picture's right edge, 44 pixels or 0.22 metres ahead of the
        // pivot.
        c.Fill(Rect(60, 8, 64, 16), Tint(Power, 0.5f));
    }

    private static void DrawEnergyBlade(Canvas c)
    {
        // Three capsules are stacked from wide and faint to narrow and nearly white. This outer
        // glow has alpha 90 on the centre line and about 25 at 13 pixels from it. Its round start
        // would reach x -9, so the picture's left edge, where the pivot lies, cuts it off.
        c.Fill(Capsule(4, 16, 208, 16, 13f, 10f), (x, y) => Power with { A = (byte)(70 * Math.Clamp(1f - MathF.Abs(y - 16) / 14f, 0f, 1f) + 20) });
        c.Fill(Capsule(4, 16, 206, 16, 7.5f, 5.5f), Power with { A = 190 });
        c.Fill(Capsule(4, 16, 204, 16, 3.6f, 2.4f), Rgb(245, 254, 255));
    }

    private static void DrawGreatAxe(Canvas c)
    {
        c.FillOutlined(Capsule(4, 64, 204, 64, 6f), VerticalGradient(Tint(Wood, 0.2f), Shade(Wood, 0.25f), 58, 70), Line(Wood), 1.5f);
        // Two groups of wraps mark the hand positions; the first runs from x 12 to 36, centred on
        // the pivot at x 24.
        foreach (var x0 in new[] { 12, 92 })
        {
            for (var i = 0; i < 5; i++) c.Fill(Capsule(x0 + i * 6, 58, x0 - 2 + i * 6, 70, 1.1f), Shade(Leather, 0.15f));
        }
        var upper = Polygon(new Vector2(176, 56), new Vector2(174, 26), new Vector2(192, 8), new Vector2(226, 2), new Vector2(216, 30), new Vector2(204, 56));
        // This is not an exact mirror of the upper blade: mirrored about the shaft at y 64, the
        // tip would land at y 126, outside the 120-pixel picture, so it stops at 118. The gradient
        // is reversed to keep the bright edge on the outside.
        var lower = Polygon(new Vector2(176, 72), new Vector2(174, 102), new Vector2(192, 110), new Vector2(226, 118), new Vector2(216, 92), new Vector2(204, 72));
        c.FillOutlined(upper, VerticalGradient(Edge, Steel, 2, 56), Line(Steel), 1.6f);
        c.FillOutlined(lower, VerticalGradient(Steel, Edge, 72, 118), Line(Steel), 1.6f);
        c.Fill(Capsule(196, 10, 222, 5, 1.6f), Rgb(255, 255, 255, 200));
        c.Fill(Capsule(196, 110, 222, 115, 1.6f), Rgb(255, 255, 255, 200));
        // The collar comes after both blades to hide their inner ends at y 56 and 72.
        c.FillOutlined(RoundRect(168, 50, 208, 78, 5), VerticalGradient(Tint(Gunmetal, 0.25f), Gunmetal, 50, 78), Line(Gunmetal), 1.5f);
        c.FillOutlined(Polygon(new Vector2(206, 58), new Vector2(230, 64), new Vector2(206, 70)), Steel, Line(Steel), 1.2f);
        foreach (var x in new[] { 178, 198 }) c.Fill(Circle(x, 64, 2.5f), Brass);
    }

    private static void DrawSpark(Canvas c)
    {
        // Circle and glow share the radius 15.5, so the alpha reaches 0 exactly at the rim and no
        // edge shows.
        c.Fill(Circle(16, 16, 15.5f), Glow(Rgb(255, 220, 120), 16, 16, 15.5f));
        c.Fill(Capsule(2, 16, 30, 16, 1.6f, 0.4f), Rgb(255, 250, 220, 220));
        c.Fill(Capsule(16, 2, 16, 30, 1.6f, 0.4f), Rgb(255, 250, 220, 220));
        c.Fill(Circle(16, 16, 4f), Rgb(255, 255, 240));
    }

    private static void DrawVisor(Canvas c)
    {
        // Strap, housing and lens overlap from left to right, and each later one covers the right
        // end of the one before, so the order matters.
        c.FillOutlined(RoundRect(0, 9, 40, 19, 4), VerticalGradient(Tint(Gunmetal, 0.2f), Shade(Gunmetal, 0.3f), 9, 19), Line(Gunmetal), 1.2f);
        c.FillOutlined(RoundRect(22, 3, 62, 25, 7), VerticalGradient(Tint(Gunmetal, 0.35f), Gunmetal, 3, 25), Line(Gunmetal), 1.5f);
        c.FillOutlined(RoundRect(42, 6, 71, 22, 6), VerticalGradient(Tint(Laser, 0.35f), Shade(Laser, 0.3f), 6, 22), Shade(Laser, 0.6f), 1.3f);
        c.Fill(Capsule(48, 10, 62, 10, 1.5f), Rgb(255, 235, 235, 210));
        c.Fill(Circle(30, 14, 2.2f), Tint(Laser, 0.2f));
    }

    /// <summary>A strip of the beam: even along x so it stretches cleanly, falling off from the centre line.</summary>
    private static void DrawBeam(Canvas c, Color color, float spread, float strength)
    {
        var mid = c.Height / 2f;
        c.Fill(Rect(0, 0, c.Width, c.Height), (_, y) =>
        {
            // The spread is the distance from the centre line at which strength falls to about 37
            // percent. The outer beam (spread 7, strength 0.85, half height 16) goes from alpha
            // 216 on the line to 1 at the picture's edge, so no border shows.
            var k = MathF.Exp(-MathF.Pow((y - mid) / spread, 2)) * strength;
            return color with { A = (byte)(255 * Math.Clamp(k, 0f, 1f)) };
        });
    }
}
