using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// Exact distance from a point to the core of an Aether shape (a circle's centre, a polygon's or segment's outline
/// without its skin). Queries use it in place of the engine's distance proxies, which copy the shape's vertices into
/// new arrays on every test.
/// </summary>
internal static class ShapeDistance
{
    /// <summary>
    /// Distance from <paramref name="point"/> to child <paramref name="child"/> of the shape placed at
    /// <paramref name="xf"/>, and the nearest point of the core (the point itself when it lies inside a polygon).
    /// </summary>
    public static float ToCore(Shape shape, int child, in AetherTransform xf, Vector2 point, out Vector2 closest)
    {
        var q = xf.q;
        switch (shape)
        {
            case CircleShape circle:
                closest = xf.p + Complex.Multiply(circle.Position, ref q);
                return Vector2.Distance(point, closest);
            case PolygonShape polygon:
            {
                var local = Complex.Divide(point - xf.p, ref q);
                var nearest = ToPolygon(polygon, local, out var inside);
                closest = inside ? point : xf.p + Complex.Multiply(nearest, ref q);
                return inside ? 0f : Vector2.Distance(local, nearest);
            }
            case EdgeShape edge:
                return ToSegment(edge.Vertex1, edge.Vertex2, xf, point, out closest);
            case ChainShape chain:
            {
                var v = chain.Vertices;
                var next = child + 1 < v.Count ? child + 1 : 0;
                return ToSegment(v[child], v[next], xf, point, out closest);
            }
            default:
                closest = xf.p;
                return float.PositiveInfinity;
        }
    }

    /// <summary>Whether a circle reaches the shape, skin included, as the engine's own overlap test counts it.</summary>
    public static bool CircleOverlaps(Shape shape, int child, in AetherTransform xf, Vector2 center, float radius)
    {
        // The engine's test allows ten float epsilons of slack; so does this one.
        const float slack = 1.1920929e-6f;
        return ToCore(shape, child, xf, center, out _) < radius + shape.Radius + slack;
    }

    private static Vector2 ToPolygon(PolygonShape polygon, Vector2 p, out bool inside)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        var count = vertices.Count;
        inside = true;
        for (var i = 0; i < count; i++)
        {
            if (Vector2.Dot(normals[i], p - vertices[i]) > 0f)
            {
                inside = false;
                break;
            }
        }
        if (inside) return p;
        var best = vertices[0];
        var bestSq = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var c = NearestOnSegment(vertices[i], vertices[i + 1 < count ? i + 1 : 0], p);
            var d = Vector2.DistanceSquared(c, p);
            if (d < bestSq)
            {
                bestSq = d;
                best = c;
            }
        }
        return best;
    }

    private static float ToSegment(Vector2 a, Vector2 b, in AetherTransform xf, Vector2 point, out Vector2 closest)
    {
        var q = xf.q;
        var wa = xf.p + Complex.Multiply(a, ref q);
        var wb = xf.p + Complex.Multiply(b, ref q);
        closest = NearestOnSegment(wa, wb, point);
        return Vector2.Distance(point, closest);
    }

    private static Vector2 NearestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var lengthSq = ab.LengthSquared();
        if (lengthSq < 1e-12f) return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSq, 0f, 1f);
        return a + ab * t;
    }
}
