using System.Globalization;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Keelstone.Utilities.ApplicationServices;

/// <summary>
/// The frame-time overlay: a smoothed frame time and rate in the window's top-left corner. It hides its object on
/// start; activating the object shows it.
/// </summary>
public sealed class Fps : Component
{
    /// <summary>The text colour.</summary>
    public Color c = new(1f, 0f, 0f, 1f);

    private float _deltaTime;

    /// <summary>"{0:0.0} ms ({1:0.} fps)" of a frame time in seconds.</summary>
    public static string FormatFrameTime(float deltaTime) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);

    protected override void Start() => SceneObject.SetActive(false);

    // Unscaled: with the game paused (time scale 0) the overlay still shows the real frame rate.
    protected override void Update() => _deltaTime += (SceneObject.Runtime.Clock.UnscaledDeltaTime - _deltaTime) * 0.1f;

    // The frame's immediate labels are drawn after LateUpdate.
    protected override void LateUpdate()
    {
        var runtime = SceneObject.Runtime;
        var height = runtime.ScreenHeight * 2 / 100;
        runtime.Rendering.DrawLabel(FormatFrameTime(_deltaTime), new Rectangle(0, 0, runtime.ScreenWidth, height), c, height);
    }
}
