using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A time machine clip's instance: its action and whether it has been carried out.</summary>
public sealed class TimeMachineBehaviour : PlayableBehaviour
{
    public enum TimeMachineAction
    {
        Marker = 0,
        JumpToTime = 1,
        JumpToMarker = 2,
        Pause = 3,
    }

    public enum Condition
    {
        Always = 0,
        Never = 1,
    }

    public TimeMachineAction Action { get; set; }

    public Condition ConditionKind { get; set; }

    public string MarkerToJumpTo { get; set; } = string.Empty;

    public string MarkerLabel { get; set; } = string.Empty;

    public float TimeToJumpTo { get; set; }

    /// <summary>Set once the clip acted and must not act again in this instance.</summary>
    public bool ClipExecuted { get; set; }

    public bool ConditionMet() => ConditionKind == Condition.Always;
}
