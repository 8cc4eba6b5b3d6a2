/*
 * Measures its text on every draw and centres it on the anchor, so changes to text, size or window
 * take effect at the next frame.
 */
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>A line of text placed by a normalised anchor in the window (0,0 top left; 0.5,0.5 centre).</summary>
public sealed class ScreenLabel : Component, IScreenDrawable
{
    public string Text { get; set; } = string.Empty;

    public float Size { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public bool Bold { get; set; }

    public int ScreenSortOrder { get; set; }

    public void DrawScreen(IRenderer renderer)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var fonts = EngineRuntime.Current.Rendering.Fonts;
        var font = Bold ? fonts.Bold : fonts.Default;
        var measured = font.Measure(Text, Size);
        // Subtracting half the measured size puts the text's centre on the anchor: 100 pixels of
        // text at 0.5 in an 800 pixel window start at 350.
        var position = new Vector2(Anchor.X * renderer.Width - measured.X / 2f, Anchor.Y * renderer.Height - measured.Y / 2f);
        renderer.DrawText(font, Size, Text, position, Color);
    }
}
