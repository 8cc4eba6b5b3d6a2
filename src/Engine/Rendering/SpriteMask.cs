using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// An area in which masked sprites (<see cref="MaskedSpriteRenderer"/>) show: a rectangle of <see cref="Size"/> local
/// units centred on the object, turned with it.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The masked area in local units, centred on the object.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The window-aligned rectangle (pixels) around the mask's area, through <paramref name="camera"/>.</summary>
    public Rectangle WindowBounds(Camera camera)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        WindowCorners(camera, corners);
        return BoundsOf(corners);
    }

    /// <summary>The whole-pixel rectangle around window points, such as <see cref="WindowCorners"/> gives.</summary>
    internal static Rectangle BoundsOf(ReadOnlySpan<Vector2> corners)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var w in corners)
        {
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        var left = (int)MathF.Floor(min.X);
        var top = (int)MathF.Floor(min.Y);
        return new Rectangle(left, top, (int)MathF.Ceiling(max.X) - left, (int)MathF.Ceiling(max.Y) - top);
    }

    /// <summary>The four corners of the mask's area in window pixels, in order around it, through <paramref name="camera"/>.</summary>
    public void WindowCorners(Camera camera, Span<Vector2> corners)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (corners.Length < 4) throw new ArgumentException("Four corners are written.", nameof(corners));
        var half = Size / 2f;
        corners[0] = camera.WorldToWindow(Transform.TransformPoint(new Vector2(-half.X, -half.Y)));
        corners[1] = camera.WorldToWindow(Transform.TransformPoint(new Vector2(half.X, -half.Y)));
        corners[2] = camera.WorldToWindow(Transform.TransformPoint(new Vector2(half.X, half.Y)));
        corners[3] = camera.WorldToWindow(Transform.TransformPoint(new Vector2(-half.X, half.Y)));
    }
}
