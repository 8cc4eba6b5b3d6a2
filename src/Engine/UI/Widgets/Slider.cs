using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rect and a handle, set by pressing or dragging along
/// it. Every change of the value notifies the listeners, also when code sets it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public Slider() => Transition = SelectionTransition.ColorTint;

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left (or start) to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, true); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => Math.Abs(_max - _min) < 1e-9f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without notifying the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private void Set(float value, bool notify)
    {
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void UpdateVisuals()
    {
        if (SceneObject is null) return;
        var n = NormalizedValue;
        var axis = Axis;
        if (FillRect is { } fill && fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) min = min.With(axis, 1f - n);
            else max = max.With(axis, n);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle && handle)
        {
            var at = Reversed ? 1f - n : n;
            var min = Vector2.Zero.With(axis, at);
            var max = Vector2.One.With(axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    private void SetFromPointer(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // The track is the fill's parent when there is one, else the slider itself.
        var track = FillRect?.ParentRect ?? RectTransform;
        if (!track.ScreenToLocal(eventData.Position, out var local)) return;
        var r = track.Rect;
        var axis = Axis;
        var size = r.Size.Get(axis);
        if (size <= 0) return;
        var n = Math.Clamp((local.Get(axis) - r.Min.Get(axis)) / size, 0f, 1f);
        NormalizedValue = Reversed ? 1f - n : n;
    }
}
