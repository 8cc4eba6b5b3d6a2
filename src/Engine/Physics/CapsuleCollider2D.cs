/*
 * Makes a capsule from two circles and a box between them. Layout turns size, direction and a
 * frame into the centre, axes, radius and half distance between the circle centres. BuildShapes,
 * reached through the base's Rebuild, and ComputeBounds both use it, so fixtures and bounds follow
 * one set of rules.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Engine.Physics;

/// <summary>A capsule filling <see cref="Size"/>: a box between two half-circle ends along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0) || !(value.Y > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule has a positive size.");
            if (_size == value) return;
            _size = value;
            Rebuild();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set { if (_direction == value) return; _direction = value; Rebuild(); }
    }

    internal override void BuildShapes(in ShapeFrame frame, float density, List<Shape> shapes)
    {
        Layout(frame, out var center, out var along, out var across, out var radius, out var half);
        if (radius < 1e-5f) return;
        shapes.Add(new CircleShape(radius, density) { Position = center + along * half });
        // With no straight part the circles would coincide and the box would have no area, so one
        // circle is the whole shape.
        if (half <= 1e-5f) return;
        shapes.Add(new CircleShape(radius, density) { Position = center - along * half });
        // The corners lie one radius to either side of each circle centre, so the box's long sides
        // run into the round ends without a step.
        var v = new Vertices(4)
        {
            center - along * half - across * radius,
            center + along * half - across * radius,
            center + along * half + across * radius,
            center - along * half + across * radius,
        };
        shapes.Add(new PolygonShape(v, density));
    }

    internal override Bounds2D ComputeBounds(in ShapeFrame world)
    {
        Layout(world, out var center, out var along, out _, out var radius, out var half);
        var r = new Vector2(radius);
        var a = center + along * half;
        var b = center - along * half;
        // The box lies between the circles, so their extremes bound the whole capsule.
        return new Bounds2D(Vector2.Min(a, b) - r, Vector2.Max(a, b) + r);
    }

    private void Layout(in ShapeFrame frame, out Vector2 center, out Vector2 along, out Vector2 across, out float radius, out float half)
    {
        center = frame.Point(Offset);
        var w = _size.X * frame.ScaleX;
        var h = _size.Y * frame.ScaleY;
        if (_direction == CapsuleDirection2D.Vertical)
        {
            along = frame.AxisY;
            across = frame.AxisX;
            radius = w / 2f;
            // The default 0.5 by 1 at scale 1 gives radius 0.25 and half 0.25, so 1 long in all.
            half = Math.Max(0f, h / 2f - radius);
        }
        else
        {
            along = frame.AxisX;
            across = frame.AxisY;
            radius = h / 2f;
            // Clamped when the shape is wider across than along: 0.5 by 1 gives radius 0.5 and
            // half 0, a circle 1 across that exceeds Size.X.
            half = Math.Max(0f, w / 2f - radius);
        }
    }
}
