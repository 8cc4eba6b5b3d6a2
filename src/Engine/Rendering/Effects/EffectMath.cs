using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering.Effects;

/// <summary>Small 2D vector helpers for the effects.</summary>
internal static class EffectMath
{
    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    /// <summary>The object's up axis in the world plane, unit length.</summary>
    public static Vector2 Up(Transform t)
    {
        var up = t.Up;
        var v = new Vector2(up.X, up.Y);
        return v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.UnitY;
    }
}
