using Engine.Scene;

namespace Engine.Timeline;

/// <summary>
/// A track of a sequence: a name, a muted flag and clips in order. An output track is bound to an object by the
/// player and gets a mixer when the sequence is built; override <see cref="CreateTrackMixer"/> to give it logic.
/// </summary>
public class TrackAsset
{
    private readonly List<TimelineClip> _clips = new();

    public string Name { get; set; } = string.Empty;

    public bool Muted { get; set; }

    /// <summary>The group this track sits in, or none for a root track.</summary>
    public GroupTrack? Parent { get; internal set; }

    public TimelineAsset? Timeline { get; internal set; }

    public IReadOnlyList<TimelineClip> Clips => _clips;

    /// <summary>The kind of object the track expects to be bound to, or none.</summary>
    public virtual Type? BindingType => null;

    /// <summary>Muted itself or through a muted group above.</summary>
    public bool IsEffectivelyMuted => Muted || (Parent?.IsEffectivelyMuted ?? false);

    /// <summary>Adds a clip with the given asset; the display name defaults to the asset's class name.</summary>
    public TimelineClip AddClip(ClipAsset? asset, double start, double duration, string? displayName = null)
    {
        var clip = new TimelineClip(this, asset, start, duration, displayName ?? asset?.GetType().Name ?? "Clip");
        _clips.Add(clip);
        return clip;
    }

    public bool RemoveClip(TimelineClip clip) => _clips.Remove(clip);

    /// <summary>Makes the track's mixer when a sequence is built, before its clip instances.</summary>
    public virtual Playable CreateTrackMixer(PlayableGraph graph, SceneObject owner, int inputCount) => graph.CreateMixer(this, null);

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
