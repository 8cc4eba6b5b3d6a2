using Engine.Rendering;
using Engine.Runtime;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Panekit.Utils;

/// <summary>Shortcuts to the main camera, which is looked up once and again only when it has gone.</summary>
public static class MainCameraUtils
{
    private static Camera? mainCamera;

    public static Camera? GetMainCam()
    {
        if (mainCamera is null || mainCamera.IsDestroyed) mainCamera = Camera.Main;
        return mainCamera;
    }

    public static void SetCameraPosition(Vector2 position)
    {
        if (GetMainCam() is { } camera) camera.Transform.Position = new Vector3(position, -10f);
    }

    public static void SetOrthographicSize(float size)
    {
        if (GetMainCam() is { } camera) camera.OrthographicSize = size;
    }

    /// <summary>Tweens the orthographic size in game time; none when there is no main camera.</summary>
    public static Tween? ZoomCamera(float targetSize, float duration, Ease ease) =>
        GetMainCam() is { } camera ? camera.DoOrthoSize(targetSize, duration).SetEase(ease) : null;

    /// <summary>Fits <paramref name="horizontalSize"/> world units across the screen and lowers the camera to match.</summary>
    public static void AdjustOrthographicHorizontalSize(float horizontalSize)
    {
        var runtime = EngineRuntime.Current;
        float width = runtime.ScreenWidth, height = runtime.ScreenHeight;
        SetOrthographicSize(horizontalSize / width * 0.5f * height);
        SetCameraPosition(new Vector2(0f, -1920f / height - 1f));
    }
}
