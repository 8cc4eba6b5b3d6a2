using System.Globalization;
using Engine.Timeline;
using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Counts a UI label from a start to an end value over its clip, raising <see cref="OnUpdate"/> with each value.</summary>
public sealed class UITextCounterBehaviour : PlayableBehaviour
{
    public float StartValue { get; set; }

    public float EndValue { get; set; }

    public TimelineCurve CurveType { get; set; }

    /// <summary>The progress used with <see cref="TimelineCurve.Custom"/>.</summary>
    public float Curve { get; set; }

    /// <summary>Composite format with the value as {0}.</summary>
    public string Format { get; set; } = "{0}";

    public TextCounterEvent? OnUpdate { get; set; }

    /// <summary>The format applied to <paramref name="value"/> in the current culture.</summary>
    public string GetText(float value) => string.Format(CultureInfo.CurrentCulture, Format, value);

    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (playerData is not Label label || !label) return;
        var t = TimelineProgress.Counter(playable, CurveType, Curve);
        var v = StartValue + (EndValue - StartValue) * t;
        v = (float)Math.Round(v, 3, MidpointRounding.ToEven);
        label.Text = GetText(v);
        OnUpdate?.Invoke(v);
    }
}
