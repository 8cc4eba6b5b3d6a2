namespace Engine.Timeline;

/// <summary>
/// A sequence: root tracks in order (group tracks hold child tracks). Its duration is the end of its last clip
/// unless a fixed duration is set.
/// </summary>
public sealed class TimelineAsset
{
    private readonly List<TrackAsset> _roots = new();

    public TimelineAsset(string name = "Timeline") => Name = name;

    public string Name { get; set; }

    /// <summary>When set, the sequence lasts this long whatever its clips.</summary>
    public double? FixedDuration { get; set; }

    public double Duration
    {
        get
        {
            if (FixedDuration is { } d) return d;
            var end = 0.0;
            foreach (var track in GetOutputTracks())
            {
                foreach (var clip in track.Clips) end = Math.Max(end, clip.End);
            }
            return end;
        }
    }

    public IReadOnlyList<TrackAsset> GetRootTracks() => _roots;

    /// <summary>Every track that is not a group, depth first in order.</summary>
    public IReadOnlyList<TrackAsset> GetOutputTracks()
    {
        var list = new List<TrackAsset>();
        void Walk(TrackAsset t)
        {
            if (t is GroupTrack g)
            {
                foreach (var c in g.Children) Walk(c);
            }
            else
            {
                list.Add(t);
            }
        }
        foreach (var r in _roots) Walk(r);
        return list;
    }

    /// <summary>One output per output track, named after the track.</summary>
    public IReadOnlyList<TimelineOutput> Outputs => GetOutputTracks().Select(t => new TimelineOutput(t.Name, t)).ToList();

    public T CreateTrack<T>(string name) where T : TrackAsset, new()
    {
        var track = new T { Name = name, Timeline = this };
        _roots.Add(track);
        return track;
    }

    public GroupTrack CreateGroup(string name) => CreateTrack<GroupTrack>(name);

    public void AddTrack(TrackAsset track)
    {
        track.Timeline = this;
        _roots.Add(track);
    }

    public override string ToString() => Name;
}
