using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track of named positions; it binds nothing.</summary>
public sealed class MarkerTrack : TrackAsset<MarkerMixerBehaviour>
{
    public TimelineClip AddMarker(string name, double start, double duration = 0.1) => AddClip(new MarkerClip(), start, duration, name);
}
