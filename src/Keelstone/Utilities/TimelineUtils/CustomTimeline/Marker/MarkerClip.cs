using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A named position on a sequence, found by its display name.</summary>
public sealed class MarkerClip : ClipAsset<MarkerBehaviour>
{
}
