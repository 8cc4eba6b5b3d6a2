using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>Signed-distance shapes for <see cref="Canvas"/>, in pixels, y down.</summary>
public static class Shapes
{
    public static Shape Circle(float cx, float cy, float r) => (x, y) => r - MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        // A scaled circle: close enough to a distance for edges of a pixel or two.
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        return (1f - MathF.Sqrt(dx * dx + dy * dy)) * MathF.Min(rx, ry);
    };

    /// <summary>A box from (x0, y0) to (x1, y1) with corners rounded by <paramref name="radius"/>.</summary>
    public static Shape RoundRect(float x0, float y0, float x1, float y1, float radius)
    {
        var cx = (x0 + x1) / 2f;
        var cy = (y0 + y1) / 2f;
        var hx = (x1 - x0) / 2f;
        var hy = (y1 - y0) / 2f;
        radius = MathF.Min(radius, MathF.Min(hx, hy));
        return (x, y) =>
        {
            var qx = MathF.Abs(x - cx) - (hx - radius);
            var qy = MathF.Abs(y - cy) - (hy - radius);
            var outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length() + MathF.Min(MathF.Max(qx, qy), 0);
            return radius - outside;
        };
    }

    public static Shape Rect(float x0, float y0, float x1, float y1) => RoundRect(x0, y0, x1, y1, 0f);

    /// <summary>A segment from a to b thickened to radius r (round ends); r may change along it.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float ra, float? rb = null)
    {
        var r1 = rb ?? ra;
        return (x, y) =>
        {
            var pa = new Vector2(x - ax, y - ay);
            var ba = new Vector2(bx - ax, by - ay);
            var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(ba.LengthSquared(), 1e-6f), 0f, 1f);
            return ra + (r1 - ra) * h - (pa - ba * h).Length();
        };
    }

    /// <summary>A polygon from its corners (any winding, convex or not).</summary>
    public static Shape Polygon(params Vector2[] v) => (x, y) =>
    {
        var p = new Vector2(x, y);
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            if ((v[i].Y > y) != (v[j].Y > y) && x < (v[j].X - v[i].X) * (y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        var dist = MathF.Sqrt(d);
        return inside ? dist : -dist;
    };

    public static Shape Union(params Shape[] shapes) => (x, y) =>
    {
        var d = float.MinValue;
        foreach (var s in shapes) d = MathF.Max(d, s(x, y));
        return d;
    };

    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Min(a(x, y), b(x, y));

    public static Shape Subtract(Shape a, Shape b) => (x, y) => MathF.Min(a(x, y), -b(x, y));

    /// <summary>The shape shrunk by <paramref name="width"/> pixels (for outlines).</summary>
    public static Shape Inset(Shape s, float width) => (x, y) => s(x, y) - width;

    /// <summary>Everything above (y less than) the line through two points, for cutting shapes.</summary>
    public static Shape Above(float y0) => (_, y) => y0 - y;

    public static Shape Below(float y0) => (_, y) => y - y0;

    public static Shape LeftOf(float x0) => (x, _) => x0 - x;

    public static Shape RightOf(float x0) => (x, _) => x - x0;
}
