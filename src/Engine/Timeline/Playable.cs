namespace Engine.Timeline;

/// <summary>A node of a built sequence: a clip instance, or a track's mixer whose inputs are its clip instances.</summary>
public sealed class Playable
{
    private readonly List<Playable> _inputs = new();
    private readonly List<float> _weights = new();

    internal Playable(PlayableGraph graph, PlayableBehaviour? behaviour, TimelineClip? clip, TrackAsset? track)
    {
        Graph = graph;
        Behaviour = behaviour;
        Clip = clip;
        Track = track;
    }

    public PlayableGraph Graph { get; }

    public PlayableBehaviour? Behaviour { get; }

    /// <summary>The clip this instance plays, for clip instances.</summary>
    public TimelineClip? Clip { get; }

    /// <summary>The track this mixer (or clip instance) belongs to.</summary>
    public TrackAsset? Track { get; }

    /// <summary>Local time: seconds since the clip's start (for a mixer, the player's time).</summary>
    public double Time { get; internal set; }

    public double Duration => Clip?.Duration ?? Graph.Player.Duration;

    /// <summary>Whether the clip is active in the current evaluation.</summary>
    public bool IsActive { get; internal set; }

    public int InputCount => _inputs.Count;

    public Playable GetInput(int index) => _inputs[index];

    public float GetInputWeight(int index) => _weights[index];

    public T? GetBehaviour<T>() where T : PlayableBehaviour => Behaviour as T;

    public double GetTime() => Time;

    public double GetDuration() => Duration;

    internal void AddInput(Playable input)
    {
        _inputs.Add(input);
        _weights.Add(0f);
    }

    internal void SetInputWeight(int index, float weight) => _weights[index] = weight;

    internal IReadOnlyList<Playable> Inputs => _inputs;
}
