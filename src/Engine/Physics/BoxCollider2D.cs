/*
 * Supplies a box to the collider base. Setting Size calls the base's Rebuild, which passes
 * BuildShapes a frame relative to the host body, while Bounds passes ComputeBounds the world
 * frame. Both map the same four local corners, so change them together.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> (local units) centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            // Negated comparisons also reject NaN, which a plain "<= 0" test would let through.
            if (!(value.X > 0) || !(value.Y > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box has a positive size.");
            if (_size == value) return;
            _size = value;
            Rebuild();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, float density, List<Shape> shapes)
    {
        var h = _size / 2f;
        var o = Offset;
        var v = new Vertices(4)
        {
            frame.Point(o + new Vector2(-h.X, -h.Y)),
            frame.Point(o + new Vector2(h.X, -h.Y)),
            frame.Point(o + new Vector2(h.X, h.Y)),
            frame.Point(o + new Vector2(-h.X, h.Y)),
        };
        // Zero scale on either axis flattens the box; it then adds no shape and the collider has
        // no fixture.
        if (v.GetArea() < 1e-8f) return;
        // The polygon constructor takes the convex hull, which also restores the winding a mirror reversed.
        shapes.Add(new PolygonShape(v, density));
    }

    /// <summary>
    /// A 1 by 1 box turned 45 degrees gets bounds about 1.41 wide and high.
    /// </summary>
    internal override Bounds2D ComputeBounds(in ShapeFrame world)
    {
        var h = _size / 2f;
        var o = Offset;
        Span<Vector2> p =
        [
            world.Point(o + new Vector2(-h.X, -h.Y)), world.Point(o + new Vector2(h.X, -h.Y)),
            world.Point(o + new Vector2(h.X, h.Y)), world.Point(o + new Vector2(-h.X, h.Y)),
        ];
        return Bounds2D.FromPoints(p);
    }
}
