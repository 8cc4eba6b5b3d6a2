namespace Engine.Timeline;

/// <summary>A root track that holds child tracks; muting it mutes them. It has no clips and no binding of its own.</summary>
public sealed class GroupTrack : TrackAsset
{
    private readonly List<TrackAsset> _children = new();

    public IReadOnlyList<TrackAsset> Children => _children;

    public T AddTrack<T>(string name) where T : TrackAsset, new()
    {
        var track = new T { Name = name, Parent = this, Timeline = Timeline };
        _children.Add(track);
        return track;
    }

    public void AddTrack(TrackAsset track)
    {
        track.Parent = this;
        track.Timeline = Timeline;
        _children.Add(track);
    }
}
