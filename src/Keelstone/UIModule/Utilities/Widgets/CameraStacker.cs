using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;

namespace Keelstone.UIModule.Utilities.Widgets;

/// <summary>
/// The process-wide registry of one base camera and its overlay cameras in ascending <see cref="OrderInCameraStack"/>.
/// The base camera collects the overlay cameras that are enabled when it enables; an overlay camera enabled later
/// joins its list. Disabling the base camera empties the registry; disabling an overlay camera changes nothing.
/// </summary>
public sealed class CameraStacker : Component
{
    private static CameraStacker? _baseCamera;
    private static List<CameraStacker>? _cameraStackers;
    private static IReadOnlyList<Camera> _appliedStack = [];

    static CameraStacker() => EngineRuntime.RegisterStaticReset(static () =>
    {
        _baseCamera = null;
        _cameraStackers = null;
        _appliedStack = [];
    });

    /// <summary>The camera of this object; taken from the object at enable when not set.</summary>
    public Camera? CurCamera { get; set; }

    /// <summary>Whether this camera is the base of the stack.</summary>
    public bool IsBaseCameraStack { get; set; }

    /// <summary>The position of an overlay camera in the stack.</summary>
    public int OrderInCameraStack { get; set; }

    /// <summary>The registered base camera, or none.</summary>
    public static CameraStacker? BaseCamera => _baseCamera;

    /// <summary>The base camera's overlay cameras in stack order.</summary>
    public static List<CameraStacker> CameraStackers => _cameraStackers ??= new List<CameraStacker>();

    /// <summary>The overlay cameras as last applied to the base camera, in drawing order above it.</summary>
    public static IReadOnlyList<Camera> AppliedStack => _appliedStack;

    protected override void OnEnable()
    {
        if (CurCamera == null) CurCamera = GetComponent<Camera>();
        if (IsBaseCameraStack)
        {
            if (_baseCamera != null && !ReferenceEquals(_baseCamera, this)) EngineLog.Warning("Have 2 camera base on scene");
            _baseCamera = this;
            RebuildStack();
            return;
        }
        _baseCamera?.Join(this);
    }

    protected override void OnDisable()
    {
        if (!ReferenceEquals(_baseCamera, this)) return;
        _baseCamera = null;
        CameraStackers.Clear();
        _appliedStack = [];
    }

    private void RebuildStack()
    {
        RequireBase();
        // A stable sort keeps the scene's order among equal orders.
        var found = SceneObject.FindObjectsOfType<CameraStacker>()
            .Where(s => !ReferenceEquals(s, this) && s.CurCamera != null)
            .OrderBy(s => s.OrderInCameraStack)
            .ToList();
        if (found.SequenceEqual(CameraStackers)) return;
        CameraStackers.Clear();
        CameraStackers.AddRange(found);
        ApplyStack();
    }

    private void Join(CameraStacker overlay)
    {
        RequireBase();
        var list = CameraStackers;
        if (!list.Contains(overlay))
        {
            var at = list.FindIndex(s => s.OrderInCameraStack > overlay.OrderInCameraStack);
            list.Insert(at < 0 ? list.Count : at, overlay);
        }
        ApplyStack();
    }

    private void ApplyStack()
    {
        RequireBase();
        _appliedStack = CameraStackers.Where(s => s.CurCamera != null).Select(s => s.CurCamera!).ToArray();
    }

    private void RequireBase()
    {
        if (!ReferenceEquals(_baseCamera, this)) throw new InvalidOperationException("Camera stack should be updated by the base camera!");
    }
}
