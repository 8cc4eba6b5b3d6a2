using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>The time scale track's mixer: the clips do the work.</summary>
public sealed class TimeScaleMixerBehaviour : PlayableBehaviour
{
}
