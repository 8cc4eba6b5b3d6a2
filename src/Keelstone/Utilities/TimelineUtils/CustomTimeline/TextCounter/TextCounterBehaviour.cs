using System.Globalization;
using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Counts a scene text in whole numbers from a start to an end value over its clip.</summary>
public sealed class TextCounterBehaviour : TextCounterBehaviourBase<WorldText, int>
{
    /// <summary>The format applied to the nearest whole number (a tie goes to the even one: 2.5 gives 2).</summary>
    public override string GetText(float value) => string.Format(CultureInfo.CurrentCulture, Format, (int)Math.Round(value, MidpointRounding.ToEven));

    protected override float ValueAt(float t) => (float)(EndValue - StartValue) * t + StartValue;

    protected override void Show(WorldText text, float value) => text.Text = GetText(value);
}
