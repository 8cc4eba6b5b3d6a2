using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Reads and writes one axis of a vector, so layout code handles both axes with one path.</summary>
internal static class VectorAxis
{
    public static float Get(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(this Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
