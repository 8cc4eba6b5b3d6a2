using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// A scene's root canvas with the three roots the screen manager uses: shown screens and popups, parked (hidden)
/// views, and overlay popups above both. Each root stretches over the whole canvas.
/// </summary>
public sealed class RootCanvas : Component
{
    public Canvas Canvas { get; private set; } = null!;

    public CanvasScaler Scaler { get; private set; } = null!;

    /// <summary>Parent of shown screens and popups that are not overlays.</summary>
    public RectTransform ShowRoot { get; private set; } = null!;

    /// <summary>Parent of closed views; they stay active but transparent and let the pointer through.</summary>
    public RectTransform HiddenRoot { get; private set; } = null!;

    /// <summary>Parent of overlay popups, drawn above the other roots.</summary>
    public RectTransform OverlayRoot { get; private set; } = null!;

    /// <summary>The camera the UI is shown with (the main camera; the canvas draws in window pixels).</summary>
    public Camera? UICamera => Camera.Main;

    /// <summary>Builds a root canvas object with a scaler and the three roots.</summary>
    public static RootCanvas Create(string name = "RootCanvas", Vector2? referenceResolution = null, float matchWidthOrHeight = 0.5f, int sortOrder = 0)
    {
        var rect = RectTransform.Create(name);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = rect.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution ?? new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        var root = rect.SceneObject.AddComponent<RootCanvas>();
        root.Canvas = canvas;
        root.Scaler = scaler;
        var runtime = rect.SceneObject.Runtime;
        canvas.UpdateRoot(runtime.ScreenWidth, runtime.ScreenHeight);
        root.ShowRoot = MakeRoot("ShowRoot", rect);
        root.HiddenRoot = MakeRoot("HiddenRoot", rect);
        var hidden = root.HiddenRoot.SceneObject.AddComponent<CanvasGroup>();
        hidden.Alpha = 0f;
        hidden.BlocksRaycasts = false;
        hidden.Interactable = false;
        root.OverlayRoot = MakeRoot("OverlayRoot", rect);
        return root;
    }

    private static RectTransform MakeRoot(string name, RectTransform parent)
    {
        var r = RectTransform.Create(name, parent);
        r.Stretch();
        return r;
    }
}
