using Engine.Scene;
using Engine.UI;

namespace Keelstone.UIModule.Utilities.Widgets;

/// <summary>
/// Picks the canvas scaler's width-or-height match from the display's aspect ratio when it wakes: match height on
/// displays at least as wide as the standard ratio of their orientation, else match width.
/// </summary>
[RequireComponent(typeof(CanvasScaler))]
public sealed class ScaleScreenRatio : Component
{
    public const float LandscapeStandardScreenRatio = 1.8f;
    public const float PortraitStandardScreenRatio = 0.56f;

    /// <summary>Sets the match of the scaler on this object.</summary>
    public void SetCanvasScaler()
    {
        var runtime = SceneObject.Runtime;
        float width = runtime.ScreenWidth, height = runtime.ScreenHeight;
        var threshold = width > height ? LandscapeStandardScreenRatio : PortraitStandardScreenRatio;
        var scaler = GetComponent<CanvasScaler>() ?? throw new InvalidOperationException($"{SceneObject.Name} has no canvas scaler for {nameof(ScaleScreenRatio)}.");
        scaler.MatchWidthOrHeight = width / height >= threshold ? 1f : 0f;
    }

    protected override void Awake() => SetCanvasScaler();
}
