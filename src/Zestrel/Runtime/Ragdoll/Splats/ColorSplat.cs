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
    private Vector3 _templateScale = Vector3.One;

    protected override void Awake() => _templateScale = Transform.LocalScale;

    protected override void Start() => Scatter();

    /// <summary>Draws the splat's look anew: picture, size from the template's and turn. A reused splat calls it again.</summary>
    public void Scatter()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        var random = SceneObject.Runtime.Random;
        if (spriteRenderer != null)
        {
            if (sprites.Length > 0) spriteRenderer.Sprite = sprites[random.Next(sprites.Length)];
            if (spriteRenderer is MaskedSpriteRenderer masked) masked.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            spriteRenderer.SortingOrder = SplatSortingOrder;
        }
        Transform.LocalScale = _templateScale * (0.5f + random.NextSingle());
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(-360f + 720f * random.NextSingle()));
    }
}
