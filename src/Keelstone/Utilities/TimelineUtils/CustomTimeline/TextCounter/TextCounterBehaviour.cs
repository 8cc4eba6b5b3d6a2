using System.Globalization;
using Engine.Timeline;
using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Counts a scene text in whole numbers from a start to an end value over its clip.</summary>
public sealed class TextCounterBehaviour : PlayableBehaviour
{
    public int StartValue { get; set; }

    public int EndValue { get; set; }

    public TimelineCurve CurveType { get; set; }

    public float Curve { get; set; }

    public string Format { get; set; } = "{0}";

    /// <summary>The format applied to the nearest whole number (a tie goes to the even one: 2.5 gives 2).</summary>
    public string GetText(float value) => string.Format(CultureInfo.CurrentCulture, Format, (int)Math.Round(value, MidpointRounding.ToEven));

    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (playerData is not WorldText text || !text) return;
        var t = TimelineProgress.Counter(playable, CurveType, Curve);
        var v = (float)(EndValue - StartValue) * t + StartValue;
        text.Text = GetText(v);
    }
}
