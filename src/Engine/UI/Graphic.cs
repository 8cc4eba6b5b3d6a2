using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws in its rect: a colour with alpha, and whether it catches the pointer. Graphics draw in
/// hierarchy order (children over parents, later siblings over earlier ones); the top-most raycast target under the
/// pointer receives its events, so a panel stops whatever lies behind it.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    private Color _color = Color.White;

    /// <summary>Colour with alpha (not premultiplied).</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The colour's alpha, 0..1.</summary>
    public float Alpha
    {
        get => _color.A / 255f;
        set => _color.A = (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier that buttons set for their pressed and disabled looks.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The canvas this graphic belongs to, or none when it is outside every canvas.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(true);

    /// <summary>The colour actually drawn: <see cref="Color"/> times <see cref="StateTint"/>.</summary>
    protected Color DrawColor => new(
        (byte)(_color.R * StateTint.R / 255),
        (byte)(_color.G * StateTint.G / 255),
        (byte)(_color.B * StateTint.B / 255),
        (byte)(_color.A * StateTint.A / 255));

    /// <summary>Whether a point in local space hits; the rect test is done before this.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 local) => true;

    /// <summary>Draws the graphic; the rect transform is already in sync.</summary>
    protected internal abstract void Draw(UIDrawContext context);

    /// <summary>Asks the layout above to recompute (content size changed).</summary>
    protected void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();
}
