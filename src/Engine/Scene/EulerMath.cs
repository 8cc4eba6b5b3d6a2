using Microsoft.Xna.Framework;

namespace Engine.Scene;

/// <summary>Euler angles in degrees, z applied first, then x, then y.</summary>
public static class EulerMath
{
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(MathHelper.ToRadians(degrees.Y), MathHelper.ToRadians(degrees.X), MathHelper.ToRadians(degrees.Z));

    public static Quaternion FromZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(degrees));

    public static Vector3 ToEuler(Quaternion q)
    {
        // Pure z rotations are by far the most common in 2D: answer them exactly.
        if (Math.Abs(q.X) < 1e-7f && Math.Abs(q.Y) < 1e-7f)
        {
            return new Vector3(0, 0, Wrap360(MathHelper.ToDegrees(2f * MathF.Atan2(q.Z, q.W))));
        }

        var m = Matrix.CreateFromQuaternion(q);
        // Row-vector matrix of R = Rz * Rx * Ry: M32 = -sin(x).
        var sinX = Math.Clamp(-m.M32, -1f, 1f);
        var x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(Wrap360(MathHelper.ToDegrees(x)), Wrap360(MathHelper.ToDegrees(y)), Wrap360(MathHelper.ToDegrees(z)));
    }

    public static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0) d += 360f;
        if (d >= 360f - 1e-4f) d = 0;
        return d;
    }
}
