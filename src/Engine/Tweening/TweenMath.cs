using Microsoft.Xna.Framework;

namespace Engine.Tweening;

/// <summary>Interpolations of the value types tweens animate; progress may pass 0 or 1 (overshooting eases).</summary>
public static class TweenMath
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t, MidpointRounding.AwayFromZero);

    public static double Lerp(double a, double b, float t) => a + (b - a) * t;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Color Lerp(Color a, Color b, float t) => new(
        (int)MathF.Round(Math.Clamp(a.R + (b.R - a.R) * t, 0, 255)),
        (int)MathF.Round(Math.Clamp(a.G + (b.G - a.G) * t, 0, 255)),
        (int)MathF.Round(Math.Clamp(a.B + (b.B - a.B) * t, 0, 255)),
        (int)MathF.Round(Math.Clamp(a.A + (b.A - a.A) * t, 0, 255)));

    /// <summary>The signed shortest turn from <paramref name="from"/> to <paramref name="to"/>, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>
    /// The shape of a punch over normalised time: out towards the punch and back with shrinking swings, ending at 0.
    /// <paramref name="elasticity"/> 0 never swings past the start; 1 swings as far back as forward.
    /// </summary>
    public static float Punch(float t, float duration, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        var halfSwings = Math.Max(1, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(0.01f, duration)));
        var wave = MathF.Sin(MathF.PI * halfSwings * t);
        if (wave < 0) wave *= Math.Clamp(elasticity, 0f, 1f);
        // The envelope reaches 1 at the first peak, then decays to 0 at the end.
        var firstPeak = 0.5f / halfSwings;
        var envelope = Math.Min(1f, (1f - t) / (1f - firstPeak));
        return wave * envelope;
    }
}
