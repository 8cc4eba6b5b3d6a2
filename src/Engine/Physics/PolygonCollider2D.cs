/*
 * Holds a polygon outline and turns it into Aether shapes or a bounding box. Both paths add Offset
 * to each point, then map it through the frame they are given. Setting Points stores a copy before
 * calling Rebuild.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Engine.Physics;

/// <summary>A simple polygon in local space; concave or many-sided outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline; a copy is kept, so set the property again after changing an array.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            if (value is null || value.Length < 3) throw new ArgumentException("A polygon has at least three points.", nameof(value));
            _points = (Vector2[])value.Clone();
            Rebuild();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, float density, List<Shape> shapes)
    {
        var v = new Vertices(_points.Length);
        foreach (var p in _points) v.Add(frame.Point(p + Offset));
        // Collinear points or a collapsed scale enclose no area and add no shapes: a 0.0001 by
        // 0.00005 rectangle has 5e-9 and stops here.
        if (Math.Abs(v.GetSignedArea()) < 1e-8f) return;
        // A mirroring frame reverses the winding, and the convexity test below accepts only
        // counter-clockwise order.
        v.ForceCounterClockWise();
        if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
        {
            shapes.Add(new PolygonShape(v, density));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Earclip, true, 0.001f, false))
        {
            // Splitting can leave slivers, dropped by the same area limit.
            if (piece.Count >= 3 && piece.GetArea() > 1e-8f) shapes.Add(new PolygonShape(piece, density));
        }
    }

    internal override Bounds2D ComputeBounds(in ShapeFrame world)
    {
        // Up to 64 points take at most 512 bytes of stack; longer outlines allocate.
        Span<Vector2> p = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++) p[i] = world.Point(_points[i] + Offset);
        return Bounds2D.FromPoints(p);
    }
}
