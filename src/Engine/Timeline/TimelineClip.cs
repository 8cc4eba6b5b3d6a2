namespace Engine.Timeline;

/// <summary>A clip on a track: a display name, a start and a duration in seconds, and its asset.</summary>
public sealed class TimelineClip
{
    internal TimelineClip(TrackAsset track, ClipAsset? asset, double start, double duration, string displayName)
    {
        Track = track;
        Asset = asset;
        Start = start;
        Duration = duration;
        DisplayName = displayName;
    }

    public TrackAsset Track { get; }

    public ClipAsset? Asset { get; set; }

    public string DisplayName { get; set; }

    public double Start { get; set; }

    public double Duration { get; set; }

    public double End => Start + Duration;

    public override string ToString() => $"{DisplayName} [{Start}, {End})";
}
