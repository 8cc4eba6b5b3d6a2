using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Panekit.Scenes.Utils.Widgets;

/// <summary>
/// Keeps a 9:16 width in view: on a screen narrower than that the orthographic size grows so the width fits. Applied
/// at creation and whenever the screen's pixel size changes; optionally outlines the visible area with the edge
/// collider on its object.
/// </summary>
public class ResponsiveCamera : Component
{
    public const float DesignAspect = 0.5625f;

    public bool _autoAddCameraEdgeCollider;

    private Camera? cam;
    private EdgeCollider2D? edgeCollider;
    private int _lastScreenWidth;
    private int _lastScreenHeight;
    private float _designedSize;
    private float _appliedSize;

    /// <summary>The size for a screen of <paramref name="width"/> × <paramref name="height"/> pixels when the designed size is <paramref name="designedSize"/>.</summary>
    public static float SizeFor(float designedSize, int width, int height)
    {
        if (width <= 0 || height <= 0) return designedSize;
        return Math.Max(designedSize, designedSize * DesignAspect / ((float)width / height));
    }

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        if (_autoAddCameraEdgeCollider) edgeCollider = GetComponent<EdgeCollider2D>();
        if (cam is null) return;
        _designedSize = _appliedSize = cam.OrthographicSize;
        Apply();
    }

    protected override void Update()
    {
        var runtime = SceneObject.Runtime;
        if (runtime.ScreenWidth != _lastScreenWidth || runtime.ScreenHeight != _lastScreenHeight) Apply();
    }

    private void Apply()
    {
        var runtime = SceneObject.Runtime;
        _lastScreenWidth = runtime.ScreenWidth;
        _lastScreenHeight = runtime.ScreenHeight;
        if (cam is null) return;
        // The rule runs on the designed size, not on the size it set last time, so repeated resizes do not compound;
        // a size someone else set since becomes the designed one.
        if (cam.OrthographicSize != _appliedSize) _designedSize = cam.OrthographicSize;
        _appliedSize = cam.OrthographicSize = SizeFor(_designedSize, _lastScreenWidth, _lastScreenHeight);
        if (edgeCollider is { } edge) edge.Points = VisibleOutline(cam, _lastScreenWidth, _lastScreenHeight);
    }

    private static Vector2[] VisibleOutline(Camera camera, int width, int height)
    {
        Vector2 Corner(float x, float y)
        {
            var world = camera.ScreenToWorldPoint(new Vector3(x, y, 0f));
            return new Vector2(world.X, world.Y);
        }

        var start = Corner(0, 0);
        return [start, Corner(width, 0), Corner(width, height), Corner(0, height), start];
    }
}
