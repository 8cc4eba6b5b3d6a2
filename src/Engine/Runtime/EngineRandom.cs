namespace Engine.Runtime;

/// <summary>
/// The engine's global pseudo-random generator: integers in [min, max) and floats in [min, max].
/// Seedable so runs and tests repeat.
/// </summary>
public static class EngineRandom
{
    private static Random _random = new();
    private static readonly object Gate = new();

    public static void Seed(int seed)
    {
        lock (Gate) _random = new Random(seed);
    }

    /// <summary>An integer drawn uniformly from <paramref name="min"/> up to <paramref name="max"/>, the maximum excluded.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        lock (Gate) return _random.Next(min, max);
    }

    /// <summary>A float drawn uniformly between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max)
    {
        lock (Gate) return min + (float)_random.NextDouble() * (max - min);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
