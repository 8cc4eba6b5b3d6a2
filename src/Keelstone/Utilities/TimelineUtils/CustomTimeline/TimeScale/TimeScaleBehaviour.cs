using Engine.Runtime;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Holds the global time scale while its clip is active, and puts it back to 1 when the clip stops being active.</summary>
public sealed class TimeScaleBehaviour : PlayableBehaviour
{
    public float TimeScale { get; set; } = 1f;

    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData) =>
        EngineRuntime.Current.Clock.TimeScale = TimeScale;

    public override void OnBehaviourPause(Playable playable, FrameInfo info) => EngineRuntime.Current.Clock.TimeScale = 1f;
}
