using Microsoft.Xna.Framework;
using Vornic.Zestrel.Templates.Art;
using static Vornic.Zestrel.Scenes.SandboxArt.Glyphs;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Scenes.SandboxArt;

/// <summary>
/// The action cells' icons ("Action" + the action), the category tabs' ("Tab" + the item type) and the buttons' of
/// the sandbox screens: white glyphs with a dark edge, so a tint (the highlight) colours them whole.
/// </summary>
internal static class InterfaceIcons
{
    // Keys of the button glyphs that no table names.
    public const string Undo = "ui/undo";
    public const string Delete = "ui/delete";
    public const string DeleteAll = "ui/delete-all";
    public const string Settings = "ui/settings";
    public const string Help = "ui/help";
    public const string SpeedUp = "ui/speed-up";
    public const string Lock = "ui/lock";
    public const string Hand = "ui/hand";
    public const string Arrow = "ui/arrow";
    public const string Mirror = "ui/mirror";
    public const string Jump = "ui/jump";
    public const string Interact = "ui/interact";
    public const string Attack = "ui/attack";
    public const string Close = "ui/close";
    public const string StickBase = "ui/stick-base";
    public const string StickKnob = "ui/stick-knob";
    public const string Play = "ui/play";
    public const string Home = "ui/home";

    public static IEnumerable<(string Key, Func<Canvas> Draw)> All()
    {
        yield return ("ActionActive", () => GrabHand(Ink));
        yield return ("ActionAutoAttack", CrossedSwords);
        yield return ("ActionFlip", FlipArrows);
        yield return ("ActionResize", ResizeArrows);
        yield return ("ActionSetTeam", Flags);
        yield return ("ActionFreeze", Snowflake);
        yield return ("ActionClean", Sparkles);
        yield return ("ActionAutoAim", Crosshair);
        yield return ("ActionAnimation", Footsteps);
        yield return ("ActionCameraFollow", Camera);
        yield return ("ActionManualControl", Gamepad);

        yield return ("TabCharacter", Figure);
        yield return ("TabStabbing", Sword);
        yield return ("TabFireArm", Gun);
        yield return ("TabChemical", Syringe);
        yield return ("TabExplosive", Bomb);
        yield return ("TabVehicle", Wheels);
        yield return ("TabClothes", Shirt);
        yield return ("TabTools", Box);
        yield return ("TabBackground", Mountains);

        yield return ("PauseButton_Pause", () => New().Part(Union(RoundRect(34, 26, 56, 102, 5), RoundRect(72, 26, 94, 102, 5)), Ink));
        yield return ("PauseButton_Resume", () => New().Part(Polygon(new(38, 22), new(104, 64), new(38, 106)), Ink));
        yield return ("TurnOnUITrue", () => Eye(open: true));
        yield return ("TurnOnUIFalse", () => Eye(open: false));
        yield return (StaticVariable.Addressable.DefaultIconAddress, () => New().Part(RoundRect(22, 22, 106, 106, 14), Rgb(90, 100, 120)).Part(Question(64, 64), Ink, 3f));
        yield return (Undo, () => New().Part(Union(Intersect(Ring(66, 68, 36, 14), (x, y) => MathF.Max(x - 66, y - 68)), Polygon(new(12, 68), new(44, 42), new(44, 94))), Ink));
        yield return (Delete, TrashCan);
        yield return (DeleteAll, () => TrashCan().Part(Union(Line(78, 74, 112, 108, 10), Line(112, 74, 78, 108, 10)), Danger, 3f));
        yield return (Settings, Gear);
        yield return (Help, () => New().Part(Question(64, 64), Ink));
        yield return (SpeedUp, () => New().Part(Union(Polygon(new(18, 28), new(66, 64), new(18, 100)), Polygon(new(62, 28), new(110, 64), new(62, 100))), Ink));
        yield return (Lock, Padlock);
        yield return (Hand, PointingHand);
        yield return (Arrow, () => New().Part(Polygon(new(36, 18), new(96, 64), new(36, 110), new(36, 84), new(64, 64), new(36, 44)), Ink));
        yield return (Mirror, MirrorArrows);
        yield return (Jump, () => New().Part(Arrow(new Vector2(64, 112), new Vector2(64, 16), 22, 40), Ink));
        yield return (Interact, () => GrabHand(Ink));
        yield return (Attack, Fist);
        yield return (Close, () => New().Part(Union(Line(30, 30, 98, 98, 18), Line(98, 30, 30, 98, 18)), Ink));
        yield return (StickBase, () => New().Fill(Circle(64, 64, 62), Rgb(20, 24, 36, 150)).Fill(Ring(64, 64, 62, 5), Rgb(240, 244, 250, 200)));
        yield return (StickKnob, () => New().Part(Circle(64, 64, 58), VerticalGradient(Rgb(250, 252, 255), Rgb(190, 198, 214), 6, 122), 5f));
        yield return (Play, () => New().Part(Polygon(new(38, 22), new(104, 64), new(38, 106)), Ink));
        yield return (Home, () => New().Part(Union(Polygon(new(64, 14), new(116, 62), new(12, 62)), RoundRect(26, 58, 102, 112, 4)), Ink));
    }

    // A question mark: an arc over the top and down the right, a stem back to the middle, and the dot.
    private static Shape Question(float cx, float cy)
    {
        var top = cy - 22;
        var arc = Intersect(Ring(cx, top, 26, 13), Union(Above(top), (x, y) => x - cx - (y - top)));
        return Union(arc, Line(cx + 13, top + 20, cx, top + 34, 13), Line(cx, top + 34, cx, top + 44, 13), Circle(cx, cy + 38, 9));
    }

    private static Canvas GrabHand(Color color)
    {
        var c = New();
        var palm = RoundRect(32, 56, 96, 112, 18);
        var fingers = Union(RoundRect(34, 22, 50, 70, 8), RoundRect(52, 14, 68, 70, 8), RoundRect(70, 18, 86, 70, 8), Line(90, 84, 112, 58, 16));
        return c.Part(Union(palm, fingers), color);
    }

    private static Canvas CrossedSwords()
    {
        var c = New();
        Shape blade(bool mirrored)
        {
            var s = Union(Line(28, 100, 100, 28, 12), Line(18, 84, 44, 110, 8));
            return mirrored ? Mirrored(s) : s;
        }
        return c.Part(blade(false), Ink).Part(blade(true), Ink);
    }

    private static Canvas FlipArrows() => New()
        .Part(Polygon(new(56, 20), new(56, 108), new(10, 108)), Ink)
        .Part(Polygon(new(72, 20), new(72, 108), new(118, 108)), Rgb(200, 206, 220));

    private static Canvas ResizeArrows() => New()
        .Part(Arrow(new Vector2(54, 74), new Vector2(16, 112), 14, 34), Ink)
        .Part(Arrow(new Vector2(74, 54), new Vector2(112, 16), 14, 34), Ink)
        .Part(RoundRect(46, 46, 82, 82, 6), Rgb(200, 206, 220), 4f);

    private static Canvas Flags()
    {
        var c = New();
        var colours = MarkerArt.TeamColors;
        for (var i = 0; i < 3; i++)
        {
            var x = 14 + i * 36f;
            c.Part(Line(x, 24, x, 114, 7), Ink, 3f);
            c.Part(Polygon(new(x + 3, 24), new(x + 34, 36), new(x + 3, 50)), colours[i], 3f);
        }
        return c;
    }

    private static Canvas Snowflake()
    {
        var c = New();
        var arms = new List<Shape>();
        for (var i = 0; i < 3; i++)
        {
            arms.Add(Turned(Line(64, 12, 64, 116, 10), 64, 64, i * 60f));
            arms.Add(Turned(Union(Line(64, 30, 50, 18, 7), Line(64, 30, 78, 18, 7), Line(64, 98, 50, 110, 7), Line(64, 98, 78, 110, 7)), 64, 64, i * 60f));
        }
        return c.Part(Union(arms.ToArray()), Rgb(200, 236, 255));
    }

    private static Canvas Sparkles() => New()
        .Part(Star(52, 70, 40, 12, 4), Ink)
        .Part(Star(98, 32, 20, 6, 4), Ink)
        .Part(Star(100, 98, 14, 4, 4), Ink);

    private static Canvas Crosshair() => New()
        .Part(Union(Ring(64, 64, 44, 10), Line(64, 8, 64, 40, 10), Line(64, 88, 64, 120, 10), Line(8, 64, 40, 64, 10), Line(88, 64, 120, 64, 10)), Ink)
        .Part(Circle(64, 64, 8), Danger, 3f);

    private static Canvas Footsteps()
    {
        var c = New();
        foreach (var (x, y, a) in new[] { (40f, 84f, -12f), (84f, 44f, 12f) })
        {
            c.Part(Turned(Ellipse(x, y, 15, 24), x, y, a), Ink);
            c.Part(Turned(Ellipse(x, y + 34, 12, 9), x, y, a), Ink);
        }
        return c;
    }

    private static Canvas Camera() => New()
        .Part(RoundRect(12, 38, 116, 104, 12), Ink)
        .Part(RoundRect(40, 24, 78, 42, 5), Ink)
        .Part(Circle(64, 72, 24), Rgb(60, 70, 90))
        .Fill(Circle(56, 64, 7), Rgb(200, 220, 255));

    private static Canvas Gamepad() => New()
        .Part(Union(RoundRect(14, 40, 114, 96, 26), Circle(34, 90, 22), Circle(94, 90, 22)), Ink)
        .Fill(Union(RoundRect(26, 60, 50, 70, 2), RoundRect(33, 53, 43, 77, 2)), Outline)
        .Fill(Circle(86, 58, 6), Danger).Fill(Circle(98, 70, 6), Rgb(60, 180, 80));

    private static Canvas Figure() => New()
        .Part(Union(Line(54, 80, 46, 118, 14), Line(74, 80, 82, 118, 14), Line(46, 50, 30, 86, 12), Line(82, 50, 98, 86, 12), RoundRect(44, 42, 84, 88, 10)), Ink)
        .Part(Circle(64, 24, 17), Ink);

    private static Canvas Sword() => New()
        .Part(Union(Polygon(new(30, 98), new(98, 22), new(110, 18), new(106, 30), new(38, 106)), Line(22, 84, 46, 108, 10), Line(12, 116, 30, 98, 10)), Ink);

    private static Canvas Gun() => New()
        .Part(Union(RoundRect(14, 36, 118, 62, 6), Polygon(new(30, 60), new(58, 60), new(50, 108), new(22, 108))), Ink);

    private static Canvas Syringe() => New()
        .Part(Turned(Union(RoundRect(30, 50, 96, 78, 6), Line(96, 64, 124, 64, 5), Line(10, 64, 30, 64, 8), RoundRect(6, 48, 14, 80, 3)), 64, 64, -35f), Ink);

    private static Canvas Bomb() => New()
        .Part(Line(82, 40, 100, 18, 8), Ink, 3f)
        .Part(Circle(58, 74, 42), Ink)
        .Fill(Star(104, 16, 12, 5, 6), Rgb(255, 180, 60));

    private static Canvas Wheels() => New()
        .Part(Polygon(new(8, 86), new(12, 62), new(36, 58), new(50, 38), new(88, 38), new(102, 58), new(120, 64), new(120, 86)), Ink)
        .Part(Circle(34, 88, 15), Rgb(60, 70, 90)).Part(Circle(96, 88, 15), Rgb(60, 70, 90));

    private static Canvas Shirt() => New()
        .Part(Polygon(new(44, 16), new(64, 28), new(84, 16), new(120, 40), new(104, 62), new(94, 54), new(94, 114), new(34, 114), new(34, 54), new(24, 62), new(8, 40)), Ink);

    private static Canvas Box() => New()
        .Part(RoundRect(16, 16, 112, 112, 6), Ink)
        .Fill(Line(30, 30, 98, 98, 10), Rgb(170, 178, 192))
        .Fill(Subtract(RoundRect(26, 26, 102, 102, 2), RoundRect(34, 34, 94, 94, 2)), Rgb(170, 178, 192));

    private static Canvas Mountains() => New()
        .Part(Polygon(new(6, 110), new(48, 34), new(72, 74), new(88, 52), new(122, 110)), Ink)
        .Part(Circle(96, 26, 12), Ink);

    private static Canvas Eye(bool open)
    {
        var c = New().Part(Intersect(Circle(64, 104, 70), Circle(64, 24, 70)), Ink);
        c.Part(Circle(64, 64, 20), Rgb(60, 70, 90)).Fill(Circle(58, 58, 6), Ink);
        if (!open) c.Part(Line(18, 110, 110, 18, 12), Danger, 3f);
        return c;
    }

    private static Canvas TrashCan() => New()
        .Part(Polygon(new(26, 40), new(102, 40), new(94, 116), new(34, 116)), Ink)
        .Part(RoundRect(16, 26, 112, 40, 4), Ink)
        .Part(RoundRect(50, 12, 78, 26, 4), Ink)
        .Fill(Union(Line(50, 54, 52, 104, 6), Line(78, 54, 76, 104, 6)), Rgb(120, 128, 144));

    private static Canvas Gear()
    {
        var teeth = new List<Shape> { Circle(64, 64, 40) };
        for (var i = 0; i < 8; i++) teeth.Add(Turned(RoundRect(54, 6, 74, 36, 4), 64, 64, i * 45f));
        return New().Part(Subtract(Union(teeth.ToArray()), Circle(64, 64, 16)), Ink);
    }

    private static Canvas Padlock() => New()
        .Part(Intersect(Ring(64, 54, 32, 11), Above(56)), Steel)
        .Part(Line(33, 54, 33, 64, 11), Steel, 2f).Part(Line(95, 54, 95, 64, 11), Steel, 2f)
        .Part(RoundRect(24, 60, 104, 118, 12), Lit(Brass))
        .Fill(Union(Circle(64, 82, 9), Line(64, 84, 64, 104, 8)), Outline);

    private static Canvas PointingHand() => New()
        .Part(Union(RoundRect(50, 6, 72, 80, 11), RoundRect(34, 58, 104, 122, 20), RoundRect(74, 48, 92, 86, 9), RoundRect(92, 54, 108, 88, 8), Line(40, 90, 18, 70, 16)), Rgb(255, 226, 196));

    private static Canvas MirrorArrows() => New()
        .Part(Arrow(new Vector2(64, 64), new Vector2(8, 64), 16, 32), Ink)
        .Part(Arrow(new Vector2(64, 64), new Vector2(120, 64), 16, 32), Ink);

    private static Canvas Fist() => New()
        .Part(Union(RoundRect(22, 36, 104, 102, 22), Line(30, 92, 10, 118, 18)), Rgb(255, 226, 196))
        .Fill(Union(Line(46, 40, 46, 70, 3), Line(64, 38, 64, 70, 3), Line(82, 40, 82, 70, 3)), Outline)
        .Fill(Union(Star(110, 22, 16, 6, 6)), Rgb(255, 180, 60));
}
