using System.Globalization;
using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Counts a UI label from a start to an end value over its clip, raising <see cref="OnUpdate"/> with each value.</summary>
public sealed class UITextCounterBehaviour : TextCounterBehaviourBase<Label, float>
{
    public TextCounterEvent? OnUpdate { get; set; }

    /// <summary>The format applied to <paramref name="value"/> in the current culture.</summary>
    public override string GetText(float value) => string.Format(CultureInfo.CurrentCulture, Format, value);

    protected override float ValueAt(float t) => (float)Math.Round(StartValue + (EndValue - StartValue) * t, 3, MidpointRounding.ToEven);

    protected override void Show(Label label, float value)
    {
        label.Text = GetText(value);
        OnUpdate?.Invoke(value);
    }
}
