using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// Orthographic camera looking down -z. <see cref="OrthographicSize"/> is half the view height in world units.
/// Screen points have their origin at the bottom left (as touches); window points at the top left.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(30, 34, 44);

    /// <summary>The camera tagged "MainCamera", else the oldest active camera.</summary>
    public static Camera? Main => FindMain(Runtime.EngineRuntime.Current.Lifecycle.Registry);

    // Read every frame by the renderer and UI: no list is built.
    internal static Camera? FindMain(ComponentRegistry registry)
    {
        Camera? tagged = null, any = null;
        foreach (var list in registry.ListsFor(typeof(Camera)))
        {
            foreach (var c in list)
            {
                if (c.IsDestroyed || !c.Enabled || !c.SceneObject.ActiveInHierarchy) continue;
                var camera = (Camera)c;
                if (any is null || camera.InstanceId < any.InstanceId) any = camera;
                if (camera.SceneObject.CompareTag(MainCameraTag) && (tagged is null || camera.InstanceId < tagged.InstanceId)) tagged = camera;
            }
        }
        return tagged ?? any;
    }

    private static Vector2 ScreenSize => new(Runtime.EngineRuntime.Current.ScreenWidth, Runtime.EngineRuntime.Current.ScreenHeight);

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenSize.Y / (2f * Math.Max(OrthographicSize, 1e-4f));

    public Vector2 WorldToWindow(Vector2 world)
    {
        var cam = Transform.Position;
        var size = ScreenSize;
        var ppu = PixelsPerUnit;
        return new Vector2(size.X / 2f + (world.X - cam.X) * ppu, size.Y / 2f - (world.Y - cam.Y) * ppu);
    }

    public Vector2 WindowToWorld(Vector2 window)
    {
        var cam = Transform.Position;
        var size = ScreenSize;
        var ppu = PixelsPerUnit;
        return new Vector2(cam.X + (window.X - size.X / 2f) / ppu, cam.Y - (window.Y - size.Y / 2f) / ppu);
    }

    /// <summary>Screen point (pixels, origin bottom left) to world at depth 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = WindowToWorld(new Vector2(screen.X, ScreenSize.Y - screen.Y));
        return new Vector3(w, 0);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var w = WorldToWindow(new Vector2(world.X, world.Y));
        return new Vector3(w.X, ScreenSize.Y - w.Y, world.Z - Transform.Position.Z);
    }

    /// <summary>The world rectangle the camera sees (left, bottom, width, height).</summary>
    public (Vector2 Min, Vector2 Max) ViewBounds()
    {
        var size = ScreenSize;
        var halfH = OrthographicSize;
        var halfW = halfH * size.X / size.Y;
        var c = Transform.Position;
        return (new Vector2(c.X - halfW, c.Y - halfH), new Vector2(c.X + halfW, c.Y + halfH));
    }
}
