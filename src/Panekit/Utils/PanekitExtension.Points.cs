using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Panekit.Utils;

public static partial class PanekitExtension
{
    /// <summary>A point drawn uniformly inside the bounds; the bounds are flat, so z is 0.</summary>
    public static Vector3 RandomPointInBounds(Bounds2D bounds) => new(Random2DPointInBounds(bounds), 0f);

    public static Vector2 Random2DPointInBounds(Bounds2D bounds) =>
        new(EngineRandom.Range(bounds.Min.X, bounds.Max.X), EngineRandom.Range(bounds.Min.Y, bounds.Max.Y));

    /// <summary>A random point of the rectangle, in its own local coordinates.</summary>
    public static Vector2 GetRandomPointInRect(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        // Canvases draw in screen pixels, so the world corners are already screen points.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var screen = new Vector2(EngineRandom.Range(corners[0].X, corners[2].X), EngineRandom.Range(corners[0].Y, corners[2].Y));
        rect.ScreenToLocal(screen, out var local);
        return local;
    }

    /// <summary>
    /// Where a world position seen by <paramref name="worldCamera"/> (the main camera when none) falls in the local
    /// coordinates of <paramref name="rootRect"/>, with z = 0. Canvases draw straight in screen pixels, so no second
    /// camera has to be lined up with the world's.
    /// </summary>
    /// <exception cref="InvalidOperationException">No camera is given and the scene has no main camera.</exception>
    public static Vector3 GetUIPositionFromWorldPosition(RectTransform rootRect, Vector3 worldPosition, Camera? worldCamera = null)
    {
        ArgumentNullException.ThrowIfNull(rootRect);
        var camera = worldCamera ?? MainCameraUtils.GetMainCam() ?? throw new InvalidOperationException("There is no main camera to see the world position.");
        var screen = camera.WorldToScreenPoint(worldPosition);
        rootRect.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local);
        return new Vector3(local, 0f);
    }

    /// <summary>
    /// The rotation as an editor's inspector shows it: signed angles instead of [0, 360), with x folded by whether the
    /// transform's up still points upward.
    /// </summary>
    public static Vector3 GetRealRotationFromInSpector(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return GetRealRotationFromInSpector(transform.EulerAngles, Vector3.Dot(transform.Up, Vector3.UnitY) >= 0f);
    }

    /// <summary>The inspector's form of Euler angles in [0, 360), given whether the up direction points upward.</summary>
    public static Vector3 GetRealRotationFromInSpector(Vector3 eulerAngles, bool upPointsUpward)
    {
        var x = eulerAngles.X;
        var inspectorX = (upPointsUpward, x) switch
        {
            (true, >= 270f and <= 360f) => x - 360f,
            (false, >= 270f and <= 360f) => 180f - x,
            (false, >= 0f and <= 90f) => 180f - x,
            _ => x,
        };
        return new Vector3(inspectorX, Signed(eulerAngles.Y), Signed(eulerAngles.Z));
    }

    private static float Signed(float angle) => angle > 180f ? angle - 360f : angle;
}
