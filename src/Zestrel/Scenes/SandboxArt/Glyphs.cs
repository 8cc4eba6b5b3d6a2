using Microsoft.Xna.Framework;
using Vornic.Zestrel.Templates.Art;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Scenes.SandboxArt;

/// <summary>The small drawing vocabulary of the interface's icons: outlined parts on a square canvas, y down.</summary>
internal static class Glyphs
{
    /// <summary>Side of every icon picture, in pixels.</summary>
    public const int Size = 128;

    public static readonly Color Outline = Rgb(22, 24, 32);
    public static readonly Color Ink = Rgb(244, 246, 250);
    public static readonly Color Steel = Rgb(190, 198, 210);
    public static readonly Color Gunmetal = Rgb(70, 76, 88);
    public static readonly Color Wood = Rgb(146, 94, 52);
    public static readonly Color Leather = Rgb(104, 64, 40);
    public static readonly Color Brass = Rgb(222, 178, 70);
    public static readonly Color Danger = Rgb(222, 64, 52);
    public static readonly Color Olive = Rgb(104, 122, 62);
    public static readonly Color Glow = Rgb(110, 230, 255);

    public static Canvas New() => new(Size, Size);

    /// <summary>An outlined part: the outline is drawn first, so parts drawn later sit in front with their own edge.</summary>
    public static Canvas Part(this Canvas c, Shape shape, Color fill, float outline = 4f) => c.FillOutlined(shape, fill, Outline, outline);

    public static Canvas Part(this Canvas c, Shape shape, Func<float, float, Color> fill, float outline = 4f) => c.FillOutlined(shape, fill, Outline, outline);

    public static Shape Line(float ax, float ay, float bx, float by, float width) => Capsule(ax, ay, bx, by, width / 2f);

    public static Shape Line(Vector2 a, Vector2 b, float width) => Capsule(a.X, a.Y, b.X, b.Y, width / 2f);

    /// <summary><paramref name="shape"/> turned by <paramref name="degrees"/> (clockwise on screen) about (cx, cy).</summary>
    public static Shape Turned(Shape shape, float cx, float cy, float degrees)
    {
        var a = MathHelper.ToRadians(-degrees);
        var (sin, cos) = MathF.SinCos(a);
        return (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            return shape(cx + dx * cos - dy * sin, cy + dx * sin + dy * cos);
        };
    }

    /// <summary><paramref name="shape"/> mirrored about the vertical line x = <paramref name="axis"/>.</summary>
    public static Shape Mirrored(Shape shape, float axis = Size / 2f) => (x, y) => shape(2f * axis - x, y);

    public static Shape Moved(Shape shape, float dx, float dy) => (x, y) => shape(x - dx, y - dy);

    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float degrees = 0f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathHelper.ToRadians(degrees - 90f + i * 180f / points);
            corners[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(corners);
    }

    public static Shape Ring(float cx, float cy, float outer, float width) => Subtract(Circle(cx, cy, outer), Circle(cx, cy, outer - width));

    /// <summary>An arrow from a to b with a head of <paramref name="head"/> pixels.</summary>
    public static Shape Arrow(Vector2 a, Vector2 b, float width, float head)
    {
        var dir = Vector2.Normalize(b - a);
        var side = new Vector2(-dir.Y, dir.X);
        var neck = b - dir * head;
        return Union(Line(a, neck, width), Polygon(b, neck + side * head * 0.7f, neck - side * head * 0.7f));
    }

    public static Func<float, float, Color> Lit(Color c) => VerticalGradient(Tint(c, 0.22f), Shade(c, 0.18f), 16, 112);
}
