using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// The resize slider inside a content panel, with its bounds and value as text. Setting a value from code notifies
/// like a drag when it changes the value.
/// </summary>
public sealed class ContentSliderView : Component
{
    public Label MaxValueText = null!;

    public Label MinValueText = null!;

    public Label ValueText = null!;

    /// <summary>Told every new value; none: nothing listens.</summary>
    public Action<float>? OnValueChangedAction;

    public Slider slider = null!;

    public float MaxValue
    {
        get => slider.MaxValue;
        set
        {
            slider.MaxValue = value;
            MaxValueText.Text = Format(value);
        }
    }

    public float MinValue
    {
        get => slider.MinValue;
        set
        {
            slider.MinValue = value;
            MinValueText.Text = Format(value);
        }
    }

    public float Value
    {
        get => slider.Value;
        set
        {
            slider.Value = value;
            ValueText.Text = Format(slider.Value);
        }
    }

    public bool IsShown => SceneObject.ActiveSelf;

    protected override void Awake()
    {
        slider = GetComponent<Slider>() ?? slider;
        slider.OnValueChanged.AddListener(OnValueChanged);
    }

    public void OnValueChanged(float value)
    {
        ValueText.Text = Format(value);
        OnValueChangedAction?.Invoke(value);
    }

    /// <summary>Sets the bounds, then the value, then shows the slider.</summary>
    public void ShowSlider(float max, float min, float value)
    {
        MaxValue = max;
        MinValue = min;
        Value = value;
        SceneObject.SetActive(true);
    }

    public void HideSlider() => SceneObject.SetActive(false);

    private static string Format(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
