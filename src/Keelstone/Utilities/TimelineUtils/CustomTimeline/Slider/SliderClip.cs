using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A slider clip; its settings are the template.</summary>
public sealed class SliderClip : ClipAsset<SliderBehaviour>
{
}
