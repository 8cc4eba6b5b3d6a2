using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A timeline event clip; its settings are the template, and the track sets the object to call on.</summary>
public sealed class TimelineEventClip : ClipAsset<TimelineEventBehaviour>
{
    /// <summary>The object bound to the track, set when the sequence is built.</summary>
    public SceneObject? TrackTargetObject { get; set; }

    public override PlayableBehaviour? CreateBehaviour(PlayableGraph graph, SceneObject owner)
    {
        var behaviour = (TimelineEventBehaviour)base.CreateBehaviour(graph, owner)!;
        behaviour.TargetObject = TrackTargetObject;
        return behaviour;
    }
}
