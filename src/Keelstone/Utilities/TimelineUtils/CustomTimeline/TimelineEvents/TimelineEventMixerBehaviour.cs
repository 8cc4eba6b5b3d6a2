using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>The timeline event track's mixer: the clips call their handlers when they start.</summary>
public sealed class TimelineEventMixerBehaviour : PlayableBehaviour
{
}
