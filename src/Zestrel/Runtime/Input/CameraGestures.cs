using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Input;

/// <summary>
/// The camera's pinch and pan rules: a pinch changes the orthographic size by one step per event within
/// [<see cref="MinSize"/>, <see cref="MaxSize"/>]; a pan keeps the view over the maps, whose ground runs from −130
/// to 130, and lets a wider view rise less.
/// </summary>
public static class CameraGestures
{
    public const float ZoomSpeed = 0.1f;
    public const float MinSize = 1f;
    public const float MaxSize = 10f;
    public const float HalfWidth = 130f;

    /// <summary>The size after one pinch event of <paramref name="step"/>: fingers closing widen the view, opening narrows it.</summary>
    public static float Zoom(float size, float lastDistance, float currentDistance, float step = ZoomSpeed)
    {
        if (lastDistance > currentDistance) size += step;
        else if (lastDistance < currentDistance) size -= step;
        return Clamp(size, MinSize, MaxSize);
    }

    /// <summary>
    /// Where the camera goes when the finger is at <paramref name="finger"/> (world) with the camera at
    /// <paramref name="camera"/>: the point the pan began at stays under the finger, within the limits of
    /// <paramref name="size"/>.
    /// </summary>
    public static Vector2 Pan(Vector2 origin, Vector2 finger, Vector2 camera, float size)
    {
        var x = origin.X - (finger.X - camera.X);
        var y = origin.Y - (finger.Y - camera.Y);
        return new Vector2(Clamp(x, size - HalfWidth, HalfWidth - size), Clamp(y, 1f - 6f / size, 10f + 50f / size));
    }

    /// <summary>A clamp whose lower bound wins when the bounds cross (a view wider than the map).</summary>
    public static float Clamp(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));
}
