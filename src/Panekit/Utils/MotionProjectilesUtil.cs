using Microsoft.Xna.Framework;

namespace Panekit.Utils;

public static class MotionProjectilesUtil
{
    /// <summary>The launch velocity from <paramref name="source"/> that rises to the apex height and comes down on <paramref name="target"/>.</summary>
    public static Vector2 CalculateProjectileVelocityVector2D(Vector2 apex, Vector2 source, Vector2 target, Vector2 gravity)
    {
        var g = gravity.Length();
        var vy2 = 2f * g * (apex.Y - source.Y);
        var time = (MathF.Sqrt(vy2) + MathF.Sqrt(2f * g * (apex.Y - target.Y))) / g;
        var dx = MathF.Abs(target.X - source.X);
        var angle = MathF.Atan(MathF.Sqrt(vy2) * time / dx);
        var speed = MathF.Sqrt(vy2 + (dx / time) * (dx / time));
        var x = speed * MathF.Cos(angle);
        return new Vector2(target.X < source.X ? -x : x, speed * MathF.Sin(angle));
    }
}
