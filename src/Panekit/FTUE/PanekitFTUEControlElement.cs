using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Panekit.FTUE;

/// <summary>
/// Lifts the highlighted button above the tutorial overlay while it is highlighted: a canvas of its own, sorted on the
/// "UI" layer in front of the screen's canvas, which still takes the pointer.
/// </summary>
public sealed class PanekitFTUEControlElement : Component
{
    public const string CanvasSortingLayerName = "UI";

    public const string MissingLayerMessage = "You need to create new sorting layer with name: UI in Edit -> Project Settings -> Tags and Layers";

    private Canvas? _canvas;

    protected override void Awake()
    {
        _canvas = SceneObject.GetComponent<Canvas>() is null ? AddComponent<Canvas>() : null;
        if (_canvas is null) return;
        _canvas.RaycastEnabled = false;
        _canvas.OverrideSorting = true;
        _canvas.SortOrder = 1;
        if (!SortingLayers.Exists(CanvasSortingLayerName)) throw new InvalidOperationException(MissingLayerMessage);
        // The canvas's raycasting is this engine's graphic raycaster.
        _canvas.RaycastEnabled = true;
    }

    protected override void OnDestroy()
    {
        if (_canvas is { IsDestroyed: false }) SceneObject.Destroy(_canvas);
    }
}
