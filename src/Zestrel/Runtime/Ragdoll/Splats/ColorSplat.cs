using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll.Splats;

/// <summary>One splat sprite: a random picture, size and turn, visible only inside sprite masks.</summary>
public sealed class ColorSplat : Component
{
    public const int SplatSortingOrder = 5;

    public Sprite[] sprites = [];

    private SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        var random = SceneObject.Runtime.Random;
        if (spriteRenderer != null)
        {
            if (sprites.Length > 0) spriteRenderer.Sprite = sprites[random.Next(sprites.Length)];
            if (spriteRenderer is MaskedSpriteRenderer masked) masked.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            spriteRenderer.SortingOrder = SplatSortingOrder;
        }
        Transform.LocalScale *= 0.5f + random.NextSingle();
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(-360f + 720f * random.NextSingle()));
    }
}
