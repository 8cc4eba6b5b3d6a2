using Engine.Scene;
using Engine.Tweening;
using Keelstone.Utilities.ApplicationServices;
using Microsoft.Xna.Framework;
using R3;

namespace Keelstone.UIModule.Utilities.Widgets;

/// <summary>Turns UI objects about z with the device orientation, over half a second the shortest way.</summary>
public sealed class RotateUIFollowOrientation : Component
{
    public const float RotateSeconds = 0.5f;

    private IDisposable? _subscription;

    /// <summary>The objects to turn.</summary>
    public List<SceneObject> ListObjects { get; set; } = new();

    /// <summary>The orientation watcher; its current value arrives when this component starts.</summary>
    public DetectRotateOrientation? DetectRotateOrientation { get; set; }

    /// <summary>The z angle for an orientation: 180 upside down, −90 landscape left, 90 landscape right, else 0.</summary>
    public static float TargetAngle(DeviceOrientation orientation) => orientation switch
    {
        DeviceOrientation.PortraitUpsideDown => 180f,
        DeviceOrientation.LandscapeLeft => -90f,
        DeviceOrientation.LandscapeRight => 90f,
        _ => 0f,
    };

    /// <summary>Sets the watcher's orientation, which tells every subscriber.</summary>
    public void RotateScreen(DeviceOrientation value)
    {
        if (DetectRotateOrientation is { } watcher) watcher.state.Value = value;
    }

    protected override void Start()
    {
        if (DetectRotateOrientation is not { } watcher) return;
        _subscription = watcher.state.Subscribe(this, static (orientation, self) => self.Turn(orientation));
    }

    protected override void OnDestroy() => _subscription?.Dispose();

    private void Turn(DeviceOrientation orientation)
    {
        var z = TargetAngle(orientation);
        foreach (var o in ListObjects)
        {
            if (!o) continue;
            var current = o.Transform.LocalEulerAngles;
            var target = new Vector3(Normalize(current.X), Normalize(current.Y), z);
            _ = o.Transform.DoLocalRotate(target, RotateSeconds, RotateMode.Fast);
        }
    }

    private static float Normalize(float angle) => (angle % 360f + 360f) % 360f;
}
