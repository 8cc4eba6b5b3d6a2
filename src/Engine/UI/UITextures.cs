using Engine.Rendering;
using Microsoft.Xna.Framework;
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>Shared pictures of the UI: the plain white texel images without a sprite use, and grey copies.</summary>
public static class UITextures
{
    private static readonly ConditionalWeakTable<Texture, Texture> GreyCopies = new();

    public static Texture White { get; } = TextureFactory.Solid("ui/white", 1, 1, Color.White);

    /// <summary>A grey-scale copy of a texture, made once and kept as long as the texture lives.</summary>
    public static Texture Greyscale(Texture source) => GreyCopies.GetValue(source, static t =>
    {
        var pixels = new Color[t.Pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = t.Pixels[i];
            var l = (byte)Math.Clamp((int)(0.299f * p.R + 0.587f * p.G + 0.114f * p.B), 0, p.A);
            pixels[i] = new Color(l, l, l, p.A);
        }
        return new Texture(t.Key + "/grey", t.Width, t.Height, pixels);
    });
}
