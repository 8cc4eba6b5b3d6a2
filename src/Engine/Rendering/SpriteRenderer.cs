using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's pose; negative scale and the flip flags mirror it. In sliced and tiled modes the
/// sprite fills <see cref="Size"/> (local units, centred on the object): sliced keeps the borders and stretches the
/// middle, tiled repeats the sprite from the bottom-left corner and cuts the last row and column.
/// </summary>
public class SpriteRenderer : WorldDrawable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Area filled in sliced and tiled modes, in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Colour alpha as 0..1, for fades.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set { var c = Color; c.A = (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255); Color = c; }
    }

    public override void Draw(WorldDrawContext context)
    {
        if (Sprite is null || Color.A == 0) return;
        var t = Transform;
        var s = t.LossyScale;
        var scale = new Vector2(FlipX ? -s.X : s.X, FlipY ? -s.Y : s.Y);
        switch (DrawMode)
        {
            case SpriteDrawMode.Sliced: SpriteTiling.DrawSliced(context, Sprite, t.Position2D, t.EulerAngles.Z, scale, Size, Color); break;
            case SpriteDrawMode.Tiled: SpriteTiling.DrawTiled(context, Sprite, t.Position2D, t.EulerAngles.Z, scale, Size, Color); break;
            default: context.DrawSprite(Sprite, t.Position2D, t.EulerAngles.Z, scale, Color); break;
        }
    }
}
