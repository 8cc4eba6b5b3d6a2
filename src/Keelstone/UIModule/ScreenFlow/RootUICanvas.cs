using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Keelstone.UIModule.ScreenFlow;

/// <summary>
/// A scene's UI canvas as the screen manager sees it: the show root (shown screens and non-overlay popups), the
/// hidden root (closed views) and the overlay root (overlay popups), and the UI camera. A root left unassigned when
/// the component wakes becomes the component's own transform; one assigned later is taken as it is.
/// </summary>
public sealed class RootUICanvas : Component
{
    public Transform? RootUIShowTransform { get; set; }

    public Transform? RootUIClosedTransform { get; set; }

    public Transform? RootUIOverlayTransform { get; set; }

    public Camera? UICamera { get; set; }

    /// <summary>Puts a root UI canvas on the object of an engine root canvas, over its three roots.</summary>
    public static RootUICanvas On(RootCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = canvas.SceneObject.GetComponent<RootUICanvas>() ?? canvas.SceneObject.AddComponent<RootUICanvas>();
        root.RootUIShowTransform = canvas.ShowRoot.Transform;
        root.RootUIClosedTransform = canvas.HiddenRoot.Transform;
        root.RootUIOverlayTransform = canvas.OverlayRoot.Transform;
        root.UICamera = canvas.UICamera;
        return root;
    }

    protected override void Awake()
    {
        RootUIShowTransform ??= Transform;
        RootUIClosedTransform ??= Transform;
        RootUIOverlayTransform ??= Transform;
    }
}
