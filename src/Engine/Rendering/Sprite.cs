using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>A region of a texture with a pivot (0..1, origin bottom left) and a pixel density (100 per unit).</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, Rectangle? source = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Source = source ?? new Rectangle(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public Rectangle Source { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit) => new(texture.Key, texture, pixelsPerUnit: pixelsPerUnit);

    public override string ToString() => Name;
}
