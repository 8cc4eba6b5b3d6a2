using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A clip that names a position of the sequence, jumps to a time or a marker, or marks a pause point.</summary>
public sealed class TimeMachineClip : ClipAsset
{
    public TimeMachineBehaviour.TimeMachineAction Action { get; set; }

    public TimeMachineBehaviour.Condition Condition { get; set; }

    public string MarkerToJumpTo { get; set; } = string.Empty;

    public string MarkerLabel { get; set; } = string.Empty;

    public float TimeToJumpTo { get; set; }

    public override PlayableBehaviour CreateBehaviour(PlayableGraph graph, SceneObject owner) => new TimeMachineBehaviour
    {
        Action = Action,
        ConditionKind = Condition,
        MarkerToJumpTo = MarkerToJumpTo,
        MarkerLabel = MarkerLabel,
        TimeToJumpTo = TimeToJumpTo,
    };
}
