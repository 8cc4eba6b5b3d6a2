using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// A beam drawn from its object's position along its local x: the sprite (even along x, pivot on its left edge) is
/// stretched to <see cref="SpriteRenderer.Size"/>, so setting the size's x sets the beam's length.
/// </summary>
public sealed class BeamRenderer : SpriteRenderer
{
    public override void Draw(WorldDrawContext context)
    {
        if (Sprite is null || Color.A == 0 || Size.X <= 0f || Size.Y <= 0f) return;
        var t = Transform;
        var s = t.LossyScale;
        var world = Sprite.WorldSize;
        var scale = new Vector2(s.X * Size.X / world.X, s.Y * Size.Y / world.Y);
        context.DrawSprite(Sprite, t.Position2D, t.EulerAngles.Z, scale, Color);
    }
}
