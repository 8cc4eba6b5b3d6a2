using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// A sprite renderer that can show only inside the active <see cref="SpriteMask"/>s of its runtime: it draws once
/// through each mask that it overlaps, cut to that mask's rectangle (where masks overlap it shows twice). The cut is
/// made on the sprite's corners, so masked sprites do not break the sprite batch the way a scissor would.
/// </summary>
public class MaskedSpriteRenderer : SpriteRenderer
{
    [ThreadStatic] private static List<SpriteMask>? _masks;

    public SpriteMaskInteraction MaskInteraction { get; set; } = SpriteMaskInteraction.VisibleInsideMask;

    public override void Draw(WorldDrawContext context)
    {
        if (MaskInteraction == SpriteMaskInteraction.None)
        {
            base.Draw(context);
            return;
        }
        if (Sprite is null || Color.A == 0) return;
        var masks = _masks ??= new List<SpriteMask>();
        masks.Clear();
        SceneObject.Runtime.Lifecycle.Registry.Collect(masks);
        var reach = SpriteReach(context.Camera);
        Span<Vector2> corners = stackalloc Vector2[4];
        try
        {
            foreach (var mask in masks)
            {
                if (!mask.Enabled) continue;
                mask.WindowCorners(context.Camera, corners);
                if (!SpriteMask.BoundsOf(corners).Intersects(reach)) continue;
                context.CropTo(corners);
                base.Draw(context);
            }
        }
        finally
        {
            masks.Clear();
            context.EndCrop();
        }
    }

    /// <summary>A window rectangle that holds the sprite whatever its turn: its longest diagonal around its position.</summary>
    private Rectangle SpriteReach(Camera camera)
    {
        var s = Transform.LossyScale;
        var size = DrawMode == SpriteDrawMode.Simple ? Sprite!.WorldSize : Size;
        var radius = new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y)).Length() * camera.PixelsPerUnit;
        var centre = camera.WorldToWindow(Transform.Position2D);
        var r = (int)MathF.Ceiling(radius) + 1;
        return new Rectangle((int)MathF.Floor(centre.X) - r, (int)MathF.Floor(centre.Y) - r, 2 * r, 2 * r);
    }
}
