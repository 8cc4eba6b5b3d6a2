using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// A line (or lines) of text drawn in the world at its object's position through the main camera, sorted with the
/// sprites. <see cref="FontSize"/> is in pixels at 100 pixels per world unit, so it scales with the camera's zoom.
/// </summary>
public sealed class WorldText : WorldDrawable
{
    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    public bool Bold { get; set; }

    /// <summary>Where the text sits against its position: 0.5, 0.5 centres it.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public override void Draw(WorldDrawContext context)
    {
        if (string.IsNullOrEmpty(Text) || Color.A == 0) return;
        var fonts = SceneObject.Runtime.Rendering.Fonts;
        var font = Bold ? fonts.Bold : fonts.Default;
        var scale = Math.Abs(Transform.LossyScale.Y);
        var pixelSize = FontSize * scale * context.PixelsPerUnit / Sprite.DefaultPixelsPerUnit;
        if (pixelSize < 1f) return;
        var size = font.Measure(Text, pixelSize);
        var window = context.Camera.WorldToWindow(Transform.Position2D);
        var origin = new Vector2(size.X * Pivot.X, size.Y * (1f - Pivot.Y));
        var tint = new Color(Color.R, Color.G, Color.B) * (Color.A / 255f);
        context.Renderer.DrawText(font, pixelSize, Text, window - origin, tint, -MathHelper.ToRadians(Transform.EulerAngles.Z));
    }
}
