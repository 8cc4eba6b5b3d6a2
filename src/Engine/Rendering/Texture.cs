using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// A picture: decoded pixels kept on the CPU so the headless host can measure and tests can inspect it; the desktop
/// renderer uploads it to the graphics device on first draw and keeps the device texture in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    private Color[] _pixels;
    private int _version;

    public Texture(string key, int width, int height, Color[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture has a positive size.");
        if (pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        Key = key;
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public string Key { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bumped when the pixels change so the renderer re-uploads.</summary>
    public int Version => Volatile.Read(ref _version);

    /// <summary>Device-side copy owned by the renderer.</summary>
    public object? BackendHandle { get; set; }

    public int BackendVersion { get; set; } = -1;

    public Color[] Pixels => _pixels;

    public void SetPixels(Color[] pixels)
    {
        if (pixels.Length != Width * Height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        _pixels = pixels;
        MarkChanged();
    }

    /// <summary>Says that <see cref="Pixels"/> were written in place, so the renderer uploads them again.</summary>
    public void MarkChanged() => Interlocked.Increment(ref _version);

    /// <summary>Decodes a PNG (or any format StbImageSharp reads).</summary>
    public static Texture FromImageBytes(string key, byte[] bytes)
    {
        var image = StbImageSharp.ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var pixels = new Color[image.Width * image.Height];
        var data = image.Data;
        for (var i = 0; i < pixels.Length; i++)
        {
            // Premultiplied alpha, as the sprite batch blends.
            var a = data[i * 4 + 3];
            pixels[i] = new Color((byte)(data[i * 4] * a / 255), (byte)(data[i * 4 + 1] * a / 255), (byte)(data[i * 4 + 2] * a / 255), a);
        }
        return new Texture(key, image.Width, image.Height, pixels);
    }

    public override string ToString() => $"{Key} ({Width}x{Height})";
}
