using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A time scale clip; its settings are the template.</summary>
public sealed class TimeScaleClip : ClipAsset<TimeScaleBehaviour>
{
}
