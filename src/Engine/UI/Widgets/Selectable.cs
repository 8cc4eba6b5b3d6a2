using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Base of controls the player presses: an interactable flag (also off when a canvas group above says so), and the
/// hovered, pressed and disabled looks on a target graphic.
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _hovered;
    private bool _pressed;
    private Vector3 _restScale = Vector3.One;
    private bool _scaled;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; defaults to the graphic on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectionTransition Transition { get; set; } = SelectionTransition.TintAndScale;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(235, 235, 235);

    public Color PressedColor { get; set; } = new(200, 200, 200);

    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);

    /// <summary>Scale while pressed with <see cref="SelectionTransition.TintAndScale"/>.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public bool IsPressed => _pressed;

    public bool IsHovered => _hovered;

    /// <summary>Interactable, and every canvas group above allows interaction.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.Effective(SceneObject).Interactable;

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        ApplyLook();
    }

    protected override void LateUpdate() => ApplyLook();

    public virtual void OnPointerEnter(PointerEventData eventData) => _hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _hovered = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        ApplyLook();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyLook();
    }

    private void ApplyLook()
    {
        if (Transition == SelectionTransition.None) return;
        var interactable = IsInteractable();
        var tint = !interactable ? DisabledColor : _pressed ? PressedColor : _hovered ? HighlightedColor : NormalColor;
        if (TargetGraphic is { } g && g) g.StateTint = tint;
        if (Transition != SelectionTransition.TintAndScale) return;
        var pressed = _pressed && interactable;
        if (pressed && !_scaled)
        {
            _restScale = Transform.LocalScale;
            Transform.LocalScale = _restScale * PressedScale;
            _scaled = true;
        }
        else if (!pressed && _scaled)
        {
            Transform.LocalScale = _restScale;
            _scaled = false;
        }
    }
}
