/*
 * Adds a single circle whose radius is scaled by the frame's MaxScale for fixture and bounds
 * alike; a new Radius reaches the fixture through the base's Rebuild.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/>; under non-uniform scale the larger axis scale applies.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // Written as a negation so that NaN is refused too.
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A circle has a positive radius.");
            if (_radius == value) return;
            _radius = value;
            Rebuild();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, float density, List<Shape> shapes)
    {
        var r = _radius * frame.MaxScale;
        // At zero scale no shape is added, so the collider has no fixture, while ComputeBounds
        // still returns a rectangle of no size.
        if (r < 1e-5f) return;
        shapes.Add(new CircleShape(r, density) { Position = frame.Point(Offset) });
    }

    internal override Bounds2D ComputeBounds(in ShapeFrame world)
    {
        var c = world.Point(Offset);
        var r = new Vector2(_radius * world.MaxScale);
        return new Bounds2D(c - r, c + r);
    }
}
