using Engine.Scene;

namespace Engine.Timeline;

/// <summary>A sequence built for one player: a mixer per output track with one input per clip, in clip order.</summary>
public sealed class PlayableGraph
{
    private readonly List<(TrackAsset Track, Playable Mixer)> _outputs = new();

    internal PlayableGraph(TimelinePlayer player)
    {
        Player = player;
    }

    /// <summary>The player that plays this graph.</summary>
    public TimelinePlayer Player { get; }

    public SceneObject Owner => Player.SceneObject;

    /// <summary>Evaluations so far; the next one has this id.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>False in an editor preview; this engine always plays for real.</summary>
    public bool IsApplicationPlaying => true;

    public IReadOnlyList<(TrackAsset Track, Playable Mixer)> Outputs => _outputs;

    /// <summary>A mixer node for a track (tracks call this from their mixer hook).</summary>
    public Playable CreateMixer(TrackAsset track, PlayableBehaviour? behaviour) => new(this, behaviour, null, track);

    internal Playable CreateClipPlayable(TimelineClip clip, PlayableBehaviour? behaviour) => new(this, behaviour, clip, clip.Track);

    internal void AddOutput(TrackAsset track, Playable mixer) => _outputs.Add((track, mixer));

    /// <summary>Every playable: the mixers and their inputs.</summary>
    internal IEnumerable<Playable> All()
    {
        foreach (var (_, mixer) in _outputs)
        {
            yield return mixer;
            foreach (var input in mixer.Inputs) yield return input;
        }
    }
}
