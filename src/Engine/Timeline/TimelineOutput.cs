namespace Engine.Timeline;

/// <summary>An output of a sequence: the stream name (the track's name) and the track it stands for.</summary>
public readonly record struct TimelineOutput(string StreamName, TrackAsset Track);
