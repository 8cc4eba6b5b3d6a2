/*
 * Turns a list of local points into Aether shapes: two points make an EdgeShape, more make an open
 * ChainShape. Setting Points stores a copy and calls Rebuild. BuildShapes and ComputeBounds both
 * add Offset before mapping a point through their frame.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Engine.Physics;

/// <summary>An open line through <see cref="Points"/> (at least two); it has no inside, so it never contains a point.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    public Vector2[] Points
    {
        // Returns a copy, so editing an element changes nothing until the array is assigned back.
        get => (Vector2[])_points.Clone();
        set
        {
            if (value is null || value.Length < 2) throw new ArgumentException("An edge has at least two points.", nameof(value));
            _points = (Vector2[])value.Clone();
            Rebuild();
        }
    }

    public int PointCount => _points.Length;

    internal override void BuildShapes(in ShapeFrame frame, float density, List<Shape> shapes)
    {
        if (_points.Length == 2)
        {
            var a = frame.Point(_points[0] + Offset);
            var b = frame.Point(_points[1] + Offset);
            // The limit is on the squared distance, so ends within 0.00001 of each other after
            // mapping add no shape.
            if (Vector2.DistanceSquared(a, b) > 1e-10f) shapes.Add(new EdgeShape(a, b));
            return;
        }
        var v = new Vertices(_points.Length);
        foreach (var p in _points)
        {
            // Compared with the last point kept, not the last one read.
            var q = frame.Point(p + Offset);
            // Chains reject repeated points.
            if (v.Count == 0 || Vector2.DistanceSquared(v[^1], q) > 1e-10f) v.Add(q);
        }
        if (v.Count >= 2) shapes.Add(new ChainShape(v, false));
    }

    internal override Bounds2D ComputeBounds(in ShapeFrame world)
    {
        Span<Vector2> p = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++) p[i] = world.Point(_points[i] + Offset);
        return Bounds2D.FromPoints(p);
    }
}
