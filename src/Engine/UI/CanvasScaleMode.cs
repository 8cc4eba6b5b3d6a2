namespace Engine.UI;

/// <summary>How a root canvas picks its scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed factor: one UI unit is <see cref="CanvasScaler.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize,

    /// <summary>Scales so the reference resolution fits the window, matching width, height or between.</summary>
    ScaleWithScreenSize,
}
