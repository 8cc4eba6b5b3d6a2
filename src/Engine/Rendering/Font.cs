using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>A TTF face at any size. Measuring needs no graphics device, so layout works headless.</summary>
public sealed class Font
{
    internal Font(string name, FontSystem system)
    {
        Name = name;
        System = system;
    }

    public string Name { get; }

    internal FontSystem System { get; }

    public Vector2 Measure(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var v = System.GetFont(Math.Max(1f, size)).MeasureString(text);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>Line height in pixels at the given size.</summary>
    public float LineHeight(float size) => System.GetFont(Math.Max(1f, size)).LineHeight;

    public override string ToString() => Name;
}
