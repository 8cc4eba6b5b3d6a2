using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A marker clip's instance: it does nothing; the clip's name and start are what count.</summary>
public sealed class MarkerBehaviour : PlayableBehaviour
{
}
