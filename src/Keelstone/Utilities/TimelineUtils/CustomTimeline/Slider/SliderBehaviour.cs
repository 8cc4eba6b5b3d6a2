using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Moves a UI slider from a start to an end value over its clip.</summary>
public sealed class SliderBehaviour : PlayableBehaviour
{
    private float _startValue;
    private float _endValue;
    private float _curve;

    public TimelineCurve CurveType { get; set; }

    public float StartValue => _startValue;

    public float EndValue => _endValue;

    public void SetStartValue(float start) => _startValue = start;

    public void SetEndValue(float end) => _endValue = end;

    /// <summary>The progress used with <see cref="TimelineCurve.Custom"/>.</summary>
    public void SetCurve(float curve) => _curve = curve;

    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (playerData is not Engine.UI.Slider slider || !slider) return;
        var t = TimelineProgress.Slider(playable, CurveType, _curve);
        slider.Value = _startValue + (_endValue - _startValue) * t;
    }
}
