/*
 * Draws an animal one body part at a time, either in the colours and markings of an AnimalLook or
 * as bare bone that is the same for every look. Both paths take the picture's dimensions from
 * Size, paint shapes onto a fresh Canvas from back to front, and wrap the texture in a Sprite
 * whose anchor comes from Pivot. Since they share Size and Pivot, a bone sprite lines up with the
 * limb it replaces. Nothing is cached, so each call paints again.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>The pictures of a four-legged creature in profile, facing right, at 200 pixels per metre.</summary>
public static class AnimalArt
{
    /// <summary>
    /// The member names end up in the sprite keys, so renaming one changes the keys of its
    /// pictures.
    /// </summary>
    public enum Part
    {
        Body,
        Head,
        Tail,
        UpperLeg,
        LowerLeg,
    }

    private static readonly Color Ink = Rgb(30, 26, 28);

    /// <summary>
    /// Pixel sizes; at 200 per metre the 156 by 72 body is 0.78 m by 0.36 m. The shape coordinates
    /// below are written for these sizes, and Pivot repeats the lower leg's height of 60, so change
    /// them together.
    /// </summary>
    public static (int Width, int Height) Size(Part part) => part switch
    {
        Part.Body => (156, 72),
        Part.Head => (84, 84),
        Part.Tail => (80, 28),
        Part.UpperLeg => (28, 56),
        _ => (28, 60),
    };

    private static readonly Color Ivory = Rgb(238, 232, 212);
    private static readonly Color BoneLine = Rgb(150, 140, 118);

    /// <summary>The bone picture shown in place of a limb by the skeleton look.</summary>
    public static Sprite DrawBone(Part part)
    {
        var (w, h) = Size(part);
        var c = new Canvas(w, h);
        switch (part)
        {
            case Part.Body:
                c.FillOutlined(Capsule(8, 30, 148, 30, 5), Ivory, BoneLine);
                // Seven ribs, 12 pixels apart from x = 40 to x = 112, hang from the spine at y =
                // 30, their lower ends 2 pixels further back.
                for (var i = 0; i < 7; i++) c.FillOutlined(Capsule(40 + i * 12, 30, 38 + i * 12, 58, 3.5f), Ivory, BoneLine);
                break;
            case Part.Head:
                c.FillOutlined(Union(Circle(40, 42, 26), RoundRect(44, 44, 78, 62, 8)), Ivory, BoneLine);
                c.Fill(Circle(54, 36, 7), Ink);
                break;
            case Part.Tail:
                for (var i = 0; i < 7; i++) c.FillOutlined(Circle(8 + i * 10, 14, 4.5f), Ivory, BoneLine);
                break;
            default:
                // Both leg parts share this bone: the lower knobs are placed from the height, at y
                // = 46 for the upper leg and y = 50 for the lower.
                c.FillOutlined(Union(Capsule(14, 10, 14, h - 10, 4), Circle(11, 10, 5), Circle(17, 10, 5), Circle(11, h - 10, 5), Circle(17, h - 10, 5)), Ivory, BoneLine);
                break;
        }
        var key = $"AnimalBone{part}";
        return new Sprite(key, c.ToTexture(key), pivot: Pivot(part), pixelsPerUnit: HumanoidArt.PixelsPerUnit);
    }

    /// <summary>Centred, except the lower leg whose paw is the picture's bottom.</summary>
    public static Vector2 Pivot(Part part) => part == Part.LowerLeg ? new Vector2(0.5f, 22f / 60f) : new Vector2(0.5f, 0.5f);

    public static Sprite Draw(AnimalLook look, Part part)
    {
        var (w, h) = Size(part);
        var c = new Canvas(w, h);
        var fur = look.Fur;
        // Outlines are a darker fur shade, so they follow the look.
        var line = Shade(fur, 0.55f);
        switch (part)
        {
            case Part.Body:
                var body = look.Kind == AnimalKind.Bug ? Ellipse(78, 36, 74, 32) : RoundRect(6, 8, 150, 66, 26);
                c.FillOutlined(body, VerticalGradient(Tint(fur, 0.1f), Shade(fur, 0.15f), 8, 66), line);
                // Insetting by 2 matches FillOutlined's default outline width, so the belly colour
                // leaves the outline visible.
                c.Fill(Intersect(Inset(body, 2), Below(48)), look.Belly);
                for (var i = 0; i < 5; i++)
                {
                    var x = 30 + i * 22f;
                    // Five marks step along the back at x = 30, 52, 74, 96 and 118. The dog's odd
                    // steps give a circle far outside the canvas, which paints nothing, leaving
                    // patches centred at x = 36, 80 and 124.
                    var mark = look.Kind switch
                    {
                        AnimalKind.Cat => Capsule(x, 10, x - 4, 30, 3.5f),
                        AnimalKind.Dog => i % 2 == 0 ? Ellipse(x + 6, 24, 12, 9) : Circle(-50, -50, 1),
                        AnimalKind.Bug => Circle(x + 4, 24, 6),
                        _ => Polygon(new(x - 8, 12), new(x, -2), new(x + 8, 12)),
                    };
                    // Hydra spikes rise above the body's top edge at y = 8, so clipping them to
                    // the body would cut them off; the other marks stay inside the outline.
                    c.Fill(look.Kind == AnimalKind.Hydra ? mark : Intersect(Inset(body, 2), mark), look.Marking);
                }
                break;
            case Part.Head:
                var head = look.Kind switch
                {
                    AnimalKind.Dog => Union(Circle(38, 44, 28), RoundRect(44, 44, 82, 66, 10)),
                    AnimalKind.Hydra => Union(Circle(36, 42, 26), RoundRect(40, 40, 82, 62, 9)),
                    _ => Circle(42, 44, 30),
                };
                // Ears, feelers and crest go on before the head, which then covers their bases.
                if (look.Kind == AnimalKind.Cat)
                {
                    c.FillOutlined(Polygon(new(18, 30), new(22, 4), new(40, 20)), fur, line);
                    c.FillOutlined(Polygon(new(42, 18), new(56, 2), new(62, 24)), fur, line);
                }
                if (look.Kind == AnimalKind.Bug)
                {
                    c.Fill(Capsule(40, 18, 30, 2, 2), Ink);
                    c.Fill(Capsule(52, 18, 62, 2, 2), Ink);
                    c.Fill(Circle(30, 3, 4), look.Eye).Fill(Circle(62, 3, 4), look.Eye);
                }
                if (look.Kind == AnimalKind.Hydra)
                {
                    for (var i = 0; i < 3; i++) c.FillOutlined(Polygon(new(14 + i * 12, 24), new(18 + i * 12, 6), new(26 + i * 12, 22)), look.Marking, line, 1.5f);
                }
                c.FillOutlined(head, SideLit(fur, 10, 80), line);
                // The dog's ear comes after the head because it hangs over the side of it.
                if (look.Kind == AnimalKind.Dog) c.FillOutlined(Ellipse(30, 52, 10, 20), look.Marking, line, 1.5f);
                if (look.Kind is AnimalKind.Dog or AnimalKind.Cat) c.Fill(Intersect(Inset(head, 2), Circle(64, 56, 16)), look.Belly);
                // White, iris and pupil shrink by share, 6, 3.6 and 1.8 pixels or 11, 6.6 and 3.3
                // for the bug, and each shifts right so the eye looks forward.
                var eye = look.Kind == AnimalKind.Bug ? 11f : 6f;
                c.Fill(Circle(56, 36, eye), Color.White).Fill(Circle(58, 36, eye * 0.6f), look.Eye).Fill(Circle(59, 36, eye * 0.3f), Ink);
                if (look.Kind == AnimalKind.Bug) c.Fill(Circle(40, 34, 8), Color.White).Fill(Circle(41, 34, 5), look.Eye).Fill(Circle(42, 34, 2.5f), Ink);
                // The nose sits at the front edge: x = 80 on the muzzles that reach 82, x = 71 on
                // the round heads that end at 72.
                c.Fill(Ellipse(look.Kind is AnimalKind.Dog or AnimalKind.Hydra ? 80 : 71, look.Kind is AnimalKind.Dog or AnimalKind.Hydra ? 50 : 48, 4, 3), look.Nose);
                if (look.Kind == AnimalKind.Cat)
                {
                    // Whiskers are left unclipped so they can stick out past the head's edge at x
                    // = 72.
                    c.Fill(Capsule(70, 54, 82, 52, 0.8f), Ink).Fill(Capsule(70, 56, 82, 58, 0.8f), Ink);
                }
                break;
            case Part.Tail:
                // The creature faces right, so the tail's root is at the right and its tip at the
                // left.
                var tail = look.Kind switch
                {
                    AnimalKind.Cat => Capsule(6, 12, 76, 14, 5f, 6f),
                    AnimalKind.Bug => Polygon(new(76, 6), new(76, 22), new(4, 14)),
                    AnimalKind.Hydra => Polygon(new(76, 4), new(76, 24), new(2, 14)),
                    _ => Capsule(8, 10, 76, 14, 4.5f, 8f),
                };
                c.FillOutlined(tail, SideLit(fur, 0, 80), line);
                if (look.Kind == AnimalKind.Cat) c.Fill(Intersect(Inset(tail, 1), RightOf(60)), Shade(fur, 0.1f)).Fill(Intersect(Inset(tail, 1), LeftOf(14)), look.Marking);
                break;
            case Part.UpperLeg:
                c.FillOutlined(Capsule(14, 12, 14, 46, 11f, 9f), SideLit(fur, 0, 28), line);
                break;
            default:
                // The bug's thin leg runs down to y = 54 in the marking colour; the others stop at
                // 46, where the paw drawn afterwards covers the end.
                var leg = look.Kind == AnimalKind.Bug ? Capsule(14, 8, 14, 54, 6f, 3f) : Capsule(14, 8, 14, 46, 9f, 8f);
                var legColor = look.Kind == AnimalKind.Bug ? look.Marking : fur;
                c.FillOutlined(leg, SideLit(legColor, 0, 28), Shade(legColor, 0.55f));
                if (look.Kind != AnimalKind.Bug) c.FillOutlined(RoundRect(4, 46, 26, 60, 6), look.Kind == AnimalKind.Hydra ? look.Marking : look.Belly, line, 1.5f);
                break;
        }
        // The look's name keeps keys apart, as in CatBody and DogBody, so two looks sharing a name
        // would produce the same keys.
        var key = $"{look.Name}{part}";
        return new Sprite(key, c.ToTexture(key), pivot: Pivot(part), pixelsPerUnit: HumanoidArt.PixelsPerUnit);
    }
}
