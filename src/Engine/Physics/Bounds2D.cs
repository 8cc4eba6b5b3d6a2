/*
 * Holds a min and a max corner; nothing here orders them, so the constructor needs Min at or below
 * Max on both axes, or Contains rejects every point.
 */
using Microsoft.Xna.Framework;

namespace Engine.Physics;

/// <summary>An axis-aligned world rectangle.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    public Vector2 Extents => (Max - Min) / 2f;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Edges count, so rectangles that only touch intersect.
    /// </summary>
    public bool Intersects(Bounds2D other) => Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The smallest bounds holding every point; empty input gives a zero rectangle.</summary>
    public static Bounds2D FromPoints(ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0) return default;
        // Seeded from the first point, since starting at zero would pull the origin into the
        // bounds of points far from it.
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new Bounds2D(min, max);
    }

    public Bounds2D Encapsulate(Bounds2D other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
