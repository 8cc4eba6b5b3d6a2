using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>
/// What the text counters share: a clip that counts the text bound to its track from a start to an end value,
/// along its progress shaped by a curve, and writes the formatted value each frame. A counter chooses the value's
/// type, how the value at a progress is worked out and rounded, and how it is shown.
/// </summary>
public abstract class TextCounterBehaviourBase<TText, TValue> : PlayableBehaviour
    where TText : EngineObject
    where TValue : struct
{
    public TValue StartValue { get; set; }

    public TValue EndValue { get; set; }

    public TimelineCurve CurveType { get; set; }

    /// <summary>The progress used with <see cref="TimelineCurve.Custom"/>.</summary>
    public float Curve { get; set; }

    /// <summary>Composite format with the value as {0}.</summary>
    public string Format { get; set; } = "{0}";

    /// <summary>The text shown for <paramref name="value"/>.</summary>
    public abstract string GetText(float value);

    /// <summary>The value at shaped progress <paramref name="t"/> (0 at the start value, 1 at the end value).</summary>
    protected abstract float ValueAt(float t);

    /// <summary>Shows <paramref name="value"/> on the bound text.</summary>
    protected abstract void Show(TText text, float value);

    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        // A track with no text, or a destroyed one, counts nothing.
        if (playerData is not TText text || !text) return;
        Show(text, ValueAt(TimelineProgress.Counter(playable, CurveType, Curve)));
    }
}
