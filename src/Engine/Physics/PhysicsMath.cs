using Microsoft.Xna.Framework;

namespace Engine.Physics;

/// <summary>Angle helpers shared by bodies, joints and queries.</summary>
internal static class PhysicsMath
{
    /// <summary>An angle in radians brought into (−π, π].</summary>
    public static float WrapPi(float radians)
    {
        var a = MathF.IEEERemainder(radians, MathF.Tau);
        return a <= -MathF.PI ? a + MathF.Tau : a;
    }

    /// <summary>The world z angle (radians) that a rotation gives the local x axis.</summary>
    public static float ZAngle(Quaternion q)
    {
        // Pure z rotations are the common case and need no vector transform.
        if (MathF.Abs(q.X) < 1e-6f && MathF.Abs(q.Y) < 1e-6f) return 2f * MathF.Atan2(q.Z, q.W);
        var right = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(right.Y, right.X);
    }

    /// <summary>The same bits as an axis-angle rotation about z, with one sine-cosine call instead of two.</summary>
    public static Quaternion ZRotation(float radians)
    {
        var (s, c) = MathF.SinCos(radians * 0.5f);
        return new Quaternion(0f * s, 0f * s, s, c);
    }

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>Infinity and NaN become the largest finite value Aether accepts.</summary>
    public static float Finite(float value) => float.IsNaN(value) || float.IsPositiveInfinity(value) || value > float.MaxValue / 2 ? float.MaxValue : value;
}
