using Engine.Runtime;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>The progress of a counter or slider clip in a frame; not limited to 0..1.</summary>
public static class TimelineProgress
{
    /// <summary>
    /// Counters run half a frame ahead of the clip's time, so near the end the value may pass its end value. The half
    /// frame is taken in single precision, the sum and quotient in double, and the result narrowed.
    /// </summary>
    public static float Counter(Playable playable, TimelineCurve curveType, float curve)
    {
        if (curveType == TimelineCurve.Custom) return curve;
        var halfFrame = EngineRuntime.Current.Clock.DeltaTime * 0.5f;
        return (float)((playable.GetTime() + halfFrame) / playable.GetDuration());
    }

    /// <summary>Sliders follow the clip's time exactly.</summary>
    public static float Slider(Playable playable, TimelineCurve curveType, float curve) =>
        curveType == TimelineCurve.Custom ? curve : (float)(playable.GetTime() / playable.GetDuration());
}
