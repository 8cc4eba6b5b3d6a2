namespace Engine.Timeline;

/// <summary>
/// The logic of a clip instance or of a track's mixer. The player calls it when the graph is built and torn down,
/// when a clip starts and stops being active (also on pause and stop), and every evaluation while it is active
/// with the object bound to the track.
/// </summary>
public abstract class PlayableBehaviour
{
    public virtual void OnGraphStart(Playable playable) { }

    public virtual void OnGraphStop(Playable playable) { }

    /// <summary>The instance was made (a clip instance copies its template just before).</summary>
    public virtual void OnPlayableCreate(Playable playable) { }

    public virtual void OnPlayableDestroy(Playable playable) { }

    /// <summary>The clip became active (time entered it, or the player resumed inside it).</summary>
    public virtual void OnBehaviourPlay(Playable playable, FrameInfo info) { }

    /// <summary>The clip stopped being active (time left it, or the player paused or stopped).</summary>
    public virtual void OnBehaviourPause(Playable playable, FrameInfo info) { }

    public virtual void PrepareFrame(Playable playable, FrameInfo info) { }

    /// <summary>One evaluation; <paramref name="playerData"/> is the object bound to the track, or none.</summary>
    public virtual void ProcessFrame(Playable playable, FrameInfo info, object? playerData) { }

    /// <summary>A shallow copy, used to make clip instances from a clip's template.</summary>
    public PlayableBehaviour CloneBehaviour() => (PlayableBehaviour)MemberwiseClone();
}
