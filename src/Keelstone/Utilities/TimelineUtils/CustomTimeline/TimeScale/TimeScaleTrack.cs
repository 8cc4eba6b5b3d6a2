using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track of clips that set the engine's global time scale; it binds nothing.</summary>
public sealed class TimeScaleTrack : TrackAsset<TimeScaleMixerBehaviour>
{
    public TimelineClip AddTimeScale(double start, double duration, float timeScale, string? name = null) =>
        AddClip(new TimeScaleClip { Template = new TimeScaleBehaviour { TimeScale = timeScale } }, start, duration, name ?? nameof(TimeScaleClip));
}
