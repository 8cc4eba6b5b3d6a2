using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Timeline;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on its object. Tracks are bound to objects; the sequence is built into a graph
/// on play or evaluate and torn down on stop. While playing, the time advances in the animation phase by the chosen
/// clock (not at all in manual mode) and the graph is evaluated: clips are active from their start up to (not
/// including) their end. At the end the player stops, holds or loops. <see cref="Stopped"/> is raised whenever a
/// playing or paused player stops.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private readonly Dictionary<TrackAsset, object?> _bindings = new(ReferenceEqualityComparer.Instance);
    private TimelineAsset? _asset;
    private double _lastEvaluated = double.NaN;
    private bool _stopping;

    /// <summary>The sequence; changing it tears down the built graph.</summary>
    public TimelineAsset? Asset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(_asset, value)) return;
            DestroyGraph();
            _asset = value;
        }
    }

    public bool HasAsset => _asset != null;

    /// <summary>Current time in seconds.</summary>
    public double Time { get; set; }

    public double Duration => _asset?.Duration ?? 0;

    public PlayState State { get; private set; } = PlayState.Stopped;

    public bool IsPlaying => State == PlayState.Playing;

    /// <summary>Plays when the object starts.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public TimelineUpdateMode UpdateMode { get; set; } = TimelineUpdateMode.GameTime;

    public TimelineWrapMode WrapMode { get; set; } = TimelineWrapMode.None;

    /// <summary>The built graph, or none while stopped and not evaluated.</summary>
    public PlayableGraph? Graph { get; private set; }

    public event Action<TimelinePlayer>? Played;

    public event Action<TimelinePlayer>? Paused;

    public event Action<TimelinePlayer>? Stopped;

    /// <summary>Binds a track to an object (the mixer and clips receive it every evaluation).</summary>
    public void SetBinding(TrackAsset track, object? value) => _bindings[track] = value;

    public object? GetBinding(TrackAsset track) => _bindings.TryGetValue(track, out var v) ? v : null;

    public void ClearBinding(TrackAsset track) => _bindings.Remove(track);

    public void Play()
    {
        if (_asset is null) return;
        if (State == PlayState.Playing) return;
        if (Graph is null) BuildGraph();
        State = PlayState.Playing;
        TimelineSystem.For(SceneObject.Runtime).Add(this);
        Raise(Played);
        Evaluate();
    }

    public void Pause()
    {
        if (State != PlayState.Playing) return;
        State = PlayState.Paused;
        DeactivateClips();
        Raise(Paused);
    }

    /// <summary>Continues a paused player.</summary>
    public void Resume()
    {
        if (State != PlayState.Paused) return;
        Play();
    }

    /// <summary>Stops and tears the graph down; the time stays where it is.</summary>
    public void Stop()
    {
        if (_stopping) return;
        var wasRunning = State != PlayState.Stopped;
        _stopping = true;
        try
        {
            State = PlayState.Stopped;
            DestroyGraph();
        }
        finally
        {
            _stopping = false;
        }
        if (wasRunning) Raise(Stopped);
    }

    /// <summary>Applies the sequence at the current time without advancing it (building the graph when needed).</summary>
    public void Evaluate()
    {
        if (_asset is null) return;
        if (Graph is null) BuildGraph();
        EvaluateGraph();
    }

    /// <summary>Builds the graph again (after tracks were muted or clips changed).</summary>
    public void RebuildGraph()
    {
        if (_asset is null) return;
        DestroyGraph();
        BuildGraph();
    }

    protected override void Start()
    {
        if (PlayOnAwake && _asset != null && State == PlayState.Stopped) Play();
    }

    protected override void OnDestroy() => Stop();

    internal void Tick(float unscaled, float scaled)
    {
        if (State != PlayState.Playing || UpdateMode == TimelineUpdateMode.Manual || !IsActiveAndEnabled) return;
        var dt = UpdateMode == TimelineUpdateMode.UnscaledGameTime ? unscaled : scaled;
        Time += dt;
        var duration = Duration;
        if (Time < duration)
        {
            EvaluateGraph();
            return;
        }
        switch (WrapMode)
        {
            case TimelineWrapMode.Loop when duration > 0:
                Time %= duration;
                EvaluateGraph();
                break;
            case TimelineWrapMode.Hold:
                Time = duration;
                EvaluateGraph();
                break;
            default:
                Time = duration;
                EvaluateGraph();
                if (State == PlayState.Playing) Stop();
                break;
        }
    }

    private void BuildGraph()
    {
        var graph = new PlayableGraph(this);
        Graph = graph;
        _lastEvaluated = double.NaN;
        foreach (var track in _asset!.GetOutputTracks())
        {
            if (track.IsEffectivelyMuted) continue;
            Playable mixer;
            try
            {
                // The mixer comes first: tracks prepare their clips there before the instances copy them.
                mixer = track.CreateTrackMixer(graph, SceneObject, track.Clips.Count);
                foreach (var clip in track.Clips)
                {
                    var behaviour = clip.Asset?.CreateBehaviour(graph, SceneObject);
                    var input = graph.CreateClipPlayable(clip, behaviour);
                    mixer.AddInput(input);
                    behaviour?.OnPlayableCreate(input);
                }
                mixer.Behaviour?.OnPlayableCreate(mixer);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, this);
                continue;
            }
            graph.AddOutput(track, mixer);
        }
        foreach (var p in graph.All()) Safe(p.Behaviour, b => b.OnGraphStart(p));
    }

    private void DestroyGraph()
    {
        var graph = Graph;
        if (graph is null) return;
        DeactivateClips();
        foreach (var p in graph.All()) Safe(p.Behaviour, b => b.OnGraphStop(p));
        foreach (var p in graph.All()) Safe(p.Behaviour, b => b.OnPlayableDestroy(p));
        Graph = null;
    }

    private void DeactivateClips()
    {
        var graph = Graph;
        if (graph is null) return;
        var info = new FrameInfo(0, graph.FrameCount, 0f, false);
        foreach (var (_, mixer) in graph.Outputs)
        {
            for (var i = 0; i < mixer.InputCount; i++)
            {
                var input = mixer.GetInput(i);
                if (!input.IsActive) continue;
                input.IsActive = false;
                mixer.SetInputWeight(i, 0f);
                Safe(input.Behaviour, b => b.OnBehaviourPause(input, info));
            }
        }
    }

    private void EvaluateGraph()
    {
        var graph = Graph!;
        var time = Time;
        var delta = double.IsNaN(_lastEvaluated) ? 0 : time - _lastEvaluated;
        _lastEvaluated = time;
        var frame = graph.FrameCount++;
        var playing = State == PlayState.Playing;
        foreach (var (track, mixer) in graph.Outputs.ToArray())
        {
            var binding = GetBinding(track);
            mixer.Time = time;
            for (var i = 0; i < mixer.InputCount; i++)
            {
                var input = mixer.GetInput(i);
                var clip = input.Clip!;
                var active = time >= clip.Start && time < clip.End;
                input.Time = Math.Clamp(time - clip.Start, 0, clip.Duration);
                mixer.SetInputWeight(i, active ? 1f : 0f);
                var info = new FrameInfo(delta, frame, active ? 1f : 0f, playing);
                if (active && !input.IsActive)
                {
                    input.IsActive = true;
                    Safe(input.Behaviour, b => b.OnBehaviourPlay(input, info));
                }
                else if (!active && input.IsActive)
                {
                    input.IsActive = false;
                    Safe(input.Behaviour, b => b.OnBehaviourPause(input, info));
                }
                if (!active || !input.IsActive) continue;
                Safe(input.Behaviour, b =>
                {
                    b.PrepareFrame(input, info);
                    b.ProcessFrame(input, info, binding);
                });
            }
            var mixerInfo = new FrameInfo(delta, frame, 1f, playing);
            Safe(mixer.Behaviour, b =>
            {
                b.PrepareFrame(mixer, mixerInfo);
                b.ProcessFrame(mixer, mixerInfo, binding);
            });
            if (Graph != graph) return;
        }
    }

    private void Safe(PlayableBehaviour? behaviour, Action<PlayableBehaviour> call)
    {
        if (behaviour is null) return;
        try { call(behaviour); }
        catch (Exception e) { EngineLog.Exception(e, this); }
    }

    private void Raise(Action<TimelinePlayer>? handler)
    {
        if (handler is null) return;
        try { handler(this); }
        catch (Exception e) { EngineLog.Exception(e, this); }
    }
}
