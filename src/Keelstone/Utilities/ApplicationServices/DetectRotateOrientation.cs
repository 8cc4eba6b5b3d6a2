using Engine.Diagnostics;
using Engine.Scene;
using Engine.Tasks;
using R3;

namespace Keelstone.Utilities.ApplicationServices;

/// <summary>
/// Watches the device orientation every 0.1 s of game time and publishes changes in <see cref="state"/>. Scenes may
/// carry it; nothing creates it.
/// </summary>
public sealed class DetectRotateOrientation : Component
{
    public const double CheckInterval = 0.1;

    /// <summary>The device orientation last seen; observers are told of every change.</summary>
    public ReactiveProperty<DeviceOrientation> state = new();

    public bool isAlive;

    protected override void Awake()
    {
        isAlive = true;
        state = new ReactiveProperty<DeviceOrientation>(OrientationReader.DeviceOrientation(SceneObject.Runtime));
        Watch(this.GetCancellationTokenOnDestroy()).Forget();
    }

    protected override void OnDestroy() => isAlive = false;

    private async Task Watch(CancellationToken cancellation)
    {
        EngineLog.Info("Start Detect Orientation");
        var runtime = SceneObject.Runtime;
        while (isAlive)
        {
            var device = OrientationReader.DeviceOrientation(runtime);
            if (state.Value != device)
            {
                state.Value = device;
                EngineLog.Info("Change Device Orientation = " + device + " Screen Orientation = " + OrientationReader.ScreenOrientation(runtime));
            }
            await GameTask.Delay(CheckInterval, DelayClock.Scaled, cancellation);
        }
    }
}
