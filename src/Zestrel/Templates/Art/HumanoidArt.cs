/*
 * Draws the limb pictures of a humanoid with signed shape functions on a canvas and turns each
 * into a sprite. Draw takes the size and pivot from Layout, hands a fresh canvas to the painter
 * for the part, and wraps the result; DrawBone does the same for skeleton limbs without a look.
 * Canvas coordinates are pixels with y growing downwards, while pivots count from the bottom left.
 * The painters work back to front, skin before cloth before details, so the order of the fills
 * decides what stays visible. The coordinates are tied to the sizes in Layout, so change the two
 * together.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// The limb pictures of a humanoid in profile, facing right, at 200 pixels per metre (twice the world sprites' density,
/// so they stay crisp when the camera zooms in). Each picture is a little larger than its collider so that limbs
/// overlap at the joints.
/// </summary>
public static class HumanoidArt
{
    /// <summary>
    /// Converts picture size to world size: the 88 by 148 body becomes 0.44 by 0.74 units.
    /// </summary>
    public const float PixelsPerUnit = 200f;

    /// <summary>
    /// The members do not tell left from right, so one picture stands for a limb on either side.
    /// </summary>
    public enum Part
    {
        Head,
        Body,
        UpperArm,
        LowerArm,
        UpperLeg,
        LowerLeg,
    }

    private static readonly Color Ink = Rgb(34, 28, 30);
    private static readonly Color Ivory = Rgb(238, 232, 212);
    private static readonly Color BoneLine = Rgb(150, 140, 118);

    /// <summary>Texture size in pixels and the pivot (0..1 from the bottom left) at the collider's centre.</summary>
    public static (int Width, int Height, Vector2 Pivot) Layout(Part part) => part switch
    {
        Part.Head => (88, 88, new Vector2(0.5f, 0.5f)),
        Part.Body => (88, 148, new Vector2(0.5f, 0.5f)),
        Part.UpperArm => (32, 88, new Vector2(0.5f, 0.5f)),
        Part.LowerArm => (32, 88, new Vector2(0.5f, 0.5f)),
        Part.UpperLeg => (40, 100, new Vector2(0.5f, 0.5f)),
        // The shoe reaches forward, so the leg's column sits left of the middle; the sole is the picture's bottom.
        Part.LowerLeg => (60, 104, new Vector2(20f / 60f, 45f / 104f)),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };

    /// <summary>
    /// Layout runs first and throws on an undefined part, so the switch below needs no default
    /// case.
    /// </summary>
    public static Sprite Draw(HumanoidLook look, Part part)
    {
        var (w, h, pivot) = Layout(part);
        var canvas = new Canvas(w, h);
        switch (part)
        {
            case Part.Head: DrawHead(canvas, look); break;
            case Part.Body: DrawBody(canvas, look); break;
            case Part.UpperArm: DrawUpperArm(canvas, look); break;
            case Part.LowerArm: DrawLowerArm(canvas, look); break;
            case Part.UpperLeg: DrawUpperLeg(canvas, look); break;
            case Part.LowerLeg: DrawLowerLeg(canvas, look); break;
        }
        // The key joins name and part, as in "SoldierHead". Two looks with the same name would get
        // equal keys, and a look named "Bone" would share keys with DrawBone.
        var key = $"{look.Name}{part}";
        return new Sprite(key, canvas.ToTexture(key), pivot: pivot, pixelsPerUnit: PixelsPerUnit);
    }

    /// <summary>The bone picture shown in place of a limb by the skeleton look.</summary>
    public static Sprite DrawBone(Part part)
    {
        var (w, h, pivot) = Layout(part);
        var canvas = new Canvas(w, h);
        switch (part)
        {
            case Part.Head:
                // Skull and jaw are joined before filling, so a single outline runs round both and
                // no line crosses where they overlap.
                canvas.FillOutlined(Union(Circle(44, 42, 30), RoundRect(50, 52, 76, 76, 8)), Ivory, BoneLine);
                canvas.Fill(Circle(62, 40, 8), Ink).Fill(Ellipse(74, 54, 3, 5), Ink);
                // Four gaps between the teeth, each 2 pixels wide, starting at x = 54, 59, 64 and
                // 69.
                for (var i = 0; i < 4; i++) canvas.Fill(Rect(54 + i * 5, 66, 56 + i * 5, 74), BoneLine);
                break;
            case Part.Body:
                canvas.FillOutlined(Capsule(30, 10, 30, 138, 6), Ivory, BoneLine);
                // Six ribs start on the spine at y = 24, 37, 50, 63, 76 and 89. Each slopes 6
                // pixels down towards the front and ends 2 pixels shorter than the one above, from
                // x = 70 to x = 60. They come after the spine and so lie over it.
                for (var i = 0; i < 6; i++)
                {
                    var y = 24 + i * 13;
                    canvas.FillOutlined(Capsule(30, y, 70 - i * 2, y + 6, 4), Ivory, BoneLine);
                }
                canvas.FillOutlined(Ellipse(44, 126, 28, 12), Ivory, BoneLine);
                break;
            default:
                // Arms and legs share one long bone with two knobs at each end. The lower leg
                // moves it to x = 20, the column its pivot stands on; the others use the middle.
                // An arm's bone runs from y = 14 to 74, an upper leg's from 14 to 86.
                var cx = w / 2f;
                if (part == Part.LowerLeg) cx = 20f;
                var top = part == Part.LowerLeg ? 18f : 14f;
                var bottom = part == Part.LowerLeg ? 92f : h - 14f;
                canvas.FillOutlined(Union(
                    Capsule(cx, top, cx, bottom, 5),
                    Circle(cx - 4, top, 7), Circle(cx + 4, top, 7),
                    Circle(cx - 4, bottom, 7), Circle(cx + 4, bottom, 7)), Ivory, BoneLine);
                break;
        }
        var key = $"Bone{part}";
        return new Sprite(key, canvas.ToTexture(key), pivot: pivot, pixelsPerUnit: PixelsPerUnit);
    }

    private static void DrawHead(Canvas c, HumanoidLook look)
    {
        var skin = look.Skin;
        var head = Circle(44, 44, 34);
        // Nose first, so the face's outline runs around it.
        c.FillOutlined(Circle(77, 48, 6), skin, Line(skin));
        // The shading range 10 to 78 is the circle's own extent, 44 minus and plus 34. Other
        // SideLit calls likewise pass roughly the left and right edges of what they paint.
        c.FillOutlined(head, SideLit(skin, 10, 78), Line(skin));
        // Painted after the head, this smaller circle hides the piece of the head's outline that
        // would cut through the nose at x = 78.
        c.Fill(Circle(77, 48, 4), Tint(skin, 0.05f));
        c.FillOutlined(Ellipse(34, 48, 6, 8), Shade(skin, 0.12f), Line(skin), 1.5f);

        // With a helmet, Hair is the colour of the helmet, so the brow takes a slightly darker
        // shade of that.
        var browColor = look.HairStyle is HairStyle.Bald or HairStyle.Helmet ? Shade(look.Hair, 0.1f) : look.Hair;
        if (look.Undead)
        {
            c.Fill(Ellipse(62, 40, 8, 9), Shade(skin, 0.55f));
            c.Fill(Circle(64, 41, 3f), Rgb(222, 40, 36));
            c.Fill(Ellipse(69, 61, 7, 5), Rgb(58, 20, 24));
            c.Fill(Rect(64, 56, 74, 59), Ivory);
            // Stitches across the forehead.
            c.Fill(Capsule(30, 26, 58, 22, 1.2f), Ink);
            // Five short stitches cross the seam at x = 33, 39, 45, 51 and 57, each 0.6 pixels
            // higher than the last because the seam rises towards the front.
            for (var i = 0; i < 5; i++) c.Fill(Capsule(33 + i * 6, 20 - i * 0.6f, 33 + i * 6, 28 - i * 0.6f, 1f), Ink);
        }
        else
        {
            c.Fill(Ellipse(62, 40, 6, 7), Color.White);
            c.Fill(Circle(64.5f, 41, 3.5f), Ink);
            c.Fill(Circle(65.5f, 39.5f, 1.2f), Color.White);
            c.Fill(Capsule(63, 61, 72, 59, 1.6f), Rgb(150, 60, 56));
        }
        // Comes after the eye so that the brow lies on top of it; a beard also makes the brow
        // thicker.
        c.Fill(Capsule(55, 30, 70, 31, look.Beard ? 3f : 2f), browColor);

        switch (look.HairStyle)
        {
            case HairStyle.Short:
                // The hair circle is 3 pixels wider in radius than the skull. Three regions cut
                // it: the crown above y = 24, the back of the head down to 50 and the front down
                // to 30. The back and front regions overlap between x = 40 and 42, which avoids a
                // gap, and the circle subtracted below leaves a notch by the ear.
                var hair = Intersect(Circle(44, 42, 37), Union(Above(24), Intersect(LeftOf(42), Above(50)), Intersect(RightOf(40), Above(30))));
                c.FillOutlined(Subtract(hair, Circle(40, 50, 9)), SideLit(look.Hair, 8, 80), Line(look.Hair));
                c.Fill(Capsule(30, 14, 52, 10, 2), Tint(look.Hair, 0.15f));
                break;
            case HairStyle.Ragged:
                // Each tuft is clipped to a circle 3 pixels larger than the skull, so the hair
                // stands out a little but keeps the head's shape. Later tufts overlap earlier
                // ones, outlines included.
                foreach (var (x, y, r) in new[] { (28f, 26f, 12f), (40f, 16f, 13f), (56f, 14f, 11f), (20f, 40f, 9f), (68f, 20f, 7f) })
                    c.FillOutlined(Intersect(Circle(x, y, r), Circle(44, 44, 37)), look.Hair, Line(look.Hair), 1.5f);
                break;
            case HairStyle.Bald:
                c.Fill(Ellipse(50, 20, 10, 5), Tint(skin, 0.35f));
                break;
            case HairStyle.Helmet:
                // The dome is cut off at y = 34 and merged with a brim centred on that height, so
                // one outline encloses both.
                var dome = Union(Intersect(Circle(44, 42, 39), Above(34)), Capsule(4, 34, 84, 33, 4.5f));
                c.FillOutlined(dome, SideLit(look.Hair, 4, 84, 0.25f), Line(look.Hair));
                c.Fill(Capsule(16, 20, 40, 12, 2.5f), Tint(look.Hair, 0.2f));
                c.Fill(Capsule(40, 38, 54, 70, 1.6f), Shade(look.Hair, 0.4f));
                break;
        }

        if (look.Beard)
        {
            // The beard is painted after the face and would cover the mouth, so an ellipse around
            // the mouth is cut out of it.
            var beard = Subtract(Intersect(Circle(45, 44, 37), Intersect(Below(50), RightOf(30))), Ellipse(68, 61, 7, 3.5f));
            c.FillOutlined(beard, look.Hair, Line(look.Hair));
            c.Fill(Capsule(58, 55, 76, 54, 4), Shade(look.Hair, 0.2f));
        }
    }

    private static void DrawBody(Canvas c, HumanoidLook look)
    {
        // The other areas of the body are cut from this shape, which keeps clothes within the
        // torso's rounded outline.
        var trunk = RoundRect(10, 8, 78, 140, 24);
        const float waist = 112f;
        // The shirt reaches 2 pixels below the waist, to y = 114, while the trousers start at 112.
        // The overlap leaves no gap, and the shirt, painted later, lies on top.
        var shirtArea = Intersect(trunk, Above(waist + 2));
        var pantsArea = Intersect(trunk, Below(waist));
        c.FillOutlined(pantsArea, SideLit(look.Pants, 10, 78), Line(look.Pants));

        if (look.Sleeves == SleeveStyle.None)
        {
            // A tank top: bare shoulders and a scooped neck.
            c.FillOutlined(Intersect(trunk, Above(waist + 2)), SideLit(look.Skin, 10, 78), Line(look.Skin));
            shirtArea = Subtract(Intersect(trunk, Intersect(Below(24), Above(waist + 2))), Circle(52, 20, 16));
            // Two straps join the chest piece to the shoulders. They are clipped to the trunk
            // because their rounded ends reach past its top.
            shirtArea = Union(shirtArea, Intersect(Capsule(26, 8, 30, 40, 6), trunk), Intersect(Capsule(64, 8, 60, 40, 6), trunk));
        }
        if (look.Pattern == OutfitPattern.Torn)
        {
            // A jagged hem and a rip.
            var zigzag = new List<Vector2> { new(0, 0), new(88, 0) };
            // Walks back from right to left so that the polygon closes without crossing itself.
            // The hem alternates between two heights: x = 88 gives the odd step 11 and y = 106, x
            // = 80 gives 10 and y = 118. The shape starts again from the trunk, so a tank top's
            // cut does not carry over.
            for (var x = 88f; x >= 0; x -= 8) zigzag.Add(new Vector2(x, waist - 4 + ((int)(x / 8) % 2 == 0 ? 10 : -2)));
            shirtArea = Subtract(Intersect(trunk, Polygon(zigzag.ToArray())), Ellipse(58, 80, 6, 10));
        }
        c.FillOutlined(shirtArea, SideLit(look.Shirt, 10, 78), Line(look.Shirt));

        switch (look.Pattern)
        {
            case OutfitPattern.Stripe:
                // Clipping to the shirt keeps the band, y = 52 to 62, off bare skin.
                c.Fill(Intersect(shirtArea, Intersect(Below(52), Above(62))), look.ShirtDetail);
                break;
            case OutfitPattern.Camo:
                // Different seeds for shirt and trousers give them different blotches; the sleeves
                // and legs pass their own seeds too.
                Camo(c, shirtArea, look.ShirtDetail, Rgb(150, 136, 94), 3);
                Camo(c, pantsArea, look.ShirtDetail, Rgb(150, 136, 94), 5);
                // Chest pocket and a strap.
                c.FillOutlined(RoundRect(52, 40, 72, 60, 3), Shade(look.Shirt, 0.1f), Line(look.Shirt), 1.5f);
                c.Fill(Intersect(trunk, Capsule(30, 10, 66, 108, 3)), Shade(look.Shirt, 0.35f));
                break;
            case OutfitPattern.Torn:
                c.Fill(Intersect(shirtArea, Circle(40, 60, 9)), look.ShirtDetail with { A = 200 });
                c.Fill(Intersect(shirtArea, Circle(62, 96, 6)), look.ShirtDetail with { A = 170 });
                c.Fill(Intersect(pantsArea, Circle(30, 130, 5)), Shade(look.Pants, 0.3f));
                break;
        }
        if (look.Belt is { } belt)
        {
            // Runs from y = 109 to 117 and is painted last, so it covers the seam where shirt and
            // trousers overlap. A null belt leaves that seam visible.
            c.Fill(Intersect(trunk, Intersect(Below(waist - 3), Above(waist + 5))), belt);
            c.FillOutlined(RoundRect(62, waist - 5, 74, waist + 7, 2), Tint(belt, 0.35f), Shade(belt, 0.5f), 1.5f);
        }
    }

    /// <summary>
    /// Scatters 14 blotches from hashes of index and seed. Their centres are spread over the
    /// torso's size whatever the area is, so on a narrow limb many miss and paint nothing.
    /// Insetting the area by 2 pixels keeps its outline clear, and indices 0, 3, 6, 9 and 12 take
    /// the light colour.
    /// </summary>
    private static void Camo(Canvas c, Shape area, Color dark, Color light, int seed)
    {
        for (var i = 0; i < 14; i++)
        {
            var x = 8 + Hash(i, 1, seed) * 72;
            var y = 8 + Hash(i, 2, seed) * 132;
            var r = 5 + Hash(i, 3, seed) * 7;
            c.Fill(Intersect(Inset(area, 2), Ellipse(x, y, r * 1.3f, r)), i % 3 == 0 ? light : dark);
        }
    }

    private static void DrawUpperArm(Canvas c, HumanoidLook look)
    {
        // Bare arms are also drawn more muscular: the shoulder radius grows from 12.5 to 14.5, and
        // a highlight is added at the end.
        var strong = look.Sleeves == SleeveStyle.None;
        var arm = Capsule(16, 18, 16, 72, strong ? 14.5f : 12.5f, strong ? 11.5f : 11f);
        c.FillOutlined(arm, SideLit(look.Skin, 2, 30), Line(look.Skin));
        // A negative inset grows the arm by 1.5 pixels, so the cloth covers the skin's outline.
        // Short sleeves stop at y = 46, and null means no cloth.
        var sleeve = look.Sleeves switch
        {
            SleeveStyle.Short => Intersect(Inset(arm, -1.5f), Above(46)),
            SleeveStyle.Long => Inset(arm, -1.5f),
            _ => null,
        };
        if (sleeve != null)
        {
            c.FillOutlined(sleeve, SideLit(look.Shirt, 2, 30), Line(look.Shirt));
            if (look.Pattern == OutfitPattern.Camo) Camo(c, sleeve, look.ShirtDetail, Rgb(150, 136, 94), 7);
        }
        if (strong) c.Fill(Ellipse(20, 40, 4, 10), Tint(look.Skin, 0.2f));
    }

    private static void DrawLowerArm(Canvas c, HumanoidLook look)
    {
        var arm = Capsule(16, 16, 16, 62, 11.5f, 10f);
        c.FillOutlined(arm, SideLit(look.Skin, 2, 30), Line(look.Skin));
        if (look.Sleeves == SleeveStyle.Long)
        {
            // The cuff ends at y = 54 and the hand begins at 57.5, which leaves a strip of wrist
            // between them.
            var sleeve = Intersect(Inset(arm, -1.5f), Above(54));
            c.FillOutlined(sleeve, SideLit(look.Shirt, 2, 30), Line(look.Shirt));
            if (look.Pattern == OutfitPattern.Camo) Camo(c, sleeve, look.ShirtDetail, Rgb(150, 136, 94), 9);
        }
        // Without gloves the hand takes the skin colour.
        var hand = look.Gloves ?? look.Skin;
        c.FillOutlined(Circle(17, 70, 12.5f), SideLit(hand, 4, 30), Line(hand));
        c.Fill(Capsule(22, 64, 27, 70, 2.5f), Shade(hand, 0.18f));
    }

    private static void DrawUpperLeg(Canvas c, HumanoidLook look)
    {
        var leg = Capsule(20, 16, 20, 86, 16.5f, 14f);
        c.FillOutlined(leg, SideLit(look.Skin, 2, 38), Line(look.Skin));
        var cloth = look.Shorts ? Intersect(Inset(leg, -1.5f), Above(62)) : Inset(leg, -1.5f);
        // The skin is already painted, so it shows through this tear.
        if (look.Pattern == OutfitPattern.Torn) cloth = Subtract(cloth, Ellipse(28, 60, 5, 8));
        c.FillOutlined(cloth, SideLit(look.Pants, 2, 38), Line(look.Pants));
        if (look.Pattern == OutfitPattern.Camo) Camo(c, cloth, look.ShirtDetail, Rgb(150, 136, 94), 11);
        if (!look.Shorts && look.Pattern != OutfitPattern.Camo) c.Fill(Capsule(28, 24, 29, 80, 1f), Tint(look.Pants, 0.2f));
    }

    private static void DrawLowerLeg(Canvas c, HumanoidLook look)
    {
        var leg = Capsule(20, 18, 20, 88, 14.5f, 12.5f);
        c.FillOutlined(leg, SideLit(look.Skin, 4, 36), Line(look.Skin));
        if (!look.Shorts)
        {
            var cloth = Inset(leg, -1.5f);
            if (look.Pattern == OutfitPattern.Torn)
            {
                var hem = new List<Vector2> { new(0, 0), new(60, 0) };
                // The torn hem alternates between y = 76 and 67, starting at x = 60 where 60 / 7
                // truncates to 8. The last point is x = 4, which is the left edge of the widened
                // trouser leg.
                for (var x = 60f; x >= 0; x -= 7) hem.Add(new Vector2(x, 70 + ((int)(x / 7) % 2 == 0 ? 6 : -3)));
                cloth = Intersect(cloth, Polygon(hem.ToArray()));
            }
            c.FillOutlined(cloth, SideLit(look.Pants, 4, 36), Line(look.Pants));
            if (look.Pattern == OutfitPattern.Camo) Camo(c, cloth, look.ShirtDetail, Rgb(150, 136, 94), 13);
        }

        // Helmet wearers and characters in shorts get boots whose shaft starts at y = 66; others
        // get low shoes from 82. The same condition below picks laces or a stripe, so the two must
        // stay in step.
        var shoeTop = look.HairStyle == HairStyle.Helmet || look.Shorts ? 66f : 82f;
        // A shaft round the ankle and a longer foot reaching forward to x = 56 are merged. Both
        // end at y = 104, the picture's bottom edge, where the sole must be.
        var shoe = Union(RoundRect(5, shoeTop, 34, 104, 6), RoundRect(5, 86, 56, 104, 8));
        c.FillOutlined(shoe, SideLit(look.Shoes, 4, 56), Line(look.Shoes));
        c.Fill(Intersect(shoe, Below(99)), Shade(look.Shoes, 0.35f));
        if (look.HairStyle == HairStyle.Helmet || look.Shorts)
        {
            // Boot laces.
            for (var i = 0; i < 3; i++) c.Fill(Capsule(24, shoeTop + 6 + i * 6, 32, shoeTop + 4 + i * 6, 1.2f), look.ShoeDetail);
        }
        else
        {
            c.Fill(Capsule(18, 92, 44, 90, 2f), look.ShoeDetail);
        }
    }
}
