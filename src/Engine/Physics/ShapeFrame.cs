using Microsoft.Xna.Framework;

namespace Engine.Physics;

/// <summary>
/// Maps a collider's local definition (offset, size, points) into a target space: its body's space when building
/// fixtures, world space for bounds. Carries scale, mirroring and rotation of the collider's transform chain.
/// </summary>
internal readonly struct ShapeFrame
{
    private readonly Matrix _m;

    public ShapeFrame(Matrix m)
    {
        _m = m;
        var bx = new Vector2(m.M11, m.M12);
        var by = new Vector2(m.M21, m.M22);
        ScaleX = bx.Length();
        ScaleY = by.Length();
        AxisX = ScaleX > 1e-9f ? bx / ScaleX : Vector2.UnitX;
        AxisY = ScaleY > 1e-9f ? by / ScaleY : Vector2.UnitY;
    }

    public float ScaleX { get; }

    public float ScaleY { get; }

    /// <summary>Unit direction of the local x axis in the target space.</summary>
    public Vector2 AxisX { get; }

    public Vector2 AxisY { get; }

    public float MaxScale => MathF.Max(ScaleX, ScaleY);

    public Vector2 Point(Vector2 local) => Vector2.Transform(local, _m);

    public bool ApproximatelyEquals(in ShapeFrame other)
    {
        const float eps = 1e-5f;
        var a = _m;
        var b = other._m;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps && MathF.Abs(a.M21 - b.M21) < eps &&
               MathF.Abs(a.M22 - b.M22) < eps && MathF.Abs(a.M41 - b.M41) < eps && MathF.Abs(a.M42 - b.M42) < eps;
    }
}
