using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// An area in which masked sprites (<see cref="MaskedSpriteRenderer"/>) show: a rectangle of <see cref="Size"/> local
/// units centred on the object. Drawing clips to the rectangle's window-aligned bounds, so a turned mask shows a
/// little more than its own shape.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The masked area in local units, centred on the object.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The window rectangle (pixels) that this mask lets masked sprites draw in, through <paramref name="camera"/>.</summary>
    public Rectangle WindowBounds(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var half = Size / 2f;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        Span<Vector2> corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        foreach (var corner in corners)
        {
            var w = camera.WorldToWindow(Transform.TransformPoint(corner));
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        var left = (int)MathF.Floor(min.X);
        var top = (int)MathF.Floor(min.Y);
        return new Rectangle(left, top, (int)MathF.Ceiling(max.X) - left, (int)MathF.Ceiling(max.Y) - top);
    }
}
