using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>
/// Moves the player's time when an active jump clip's condition holds: to a time, or to the start of a marker of
/// the same track. A pause clip only marks itself done. The new time takes effect from the next evaluation.
/// </summary>
public sealed class TimeMachineMixerBehaviour : PlayableBehaviour
{
    /// <summary>Marker label to its clip's start, filled when the track makes this mixer.</summary>
    public Dictionary<string, double> MarkerClips { get; } = new(StringComparer.Ordinal);

    public TimelinePlayer? Player { get; private set; }

    public override void OnPlayableCreate(Playable playable) => Player = playable.Graph.Player;

    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (!playable.Graph.IsApplicationPlaying) return;
        for (var i = 0; i < playable.InputCount; i++)
        {
            var weight = playable.GetInputWeight(i);
            var b = playable.GetInput(i).GetBehaviour<TimeMachineBehaviour>();
            if (weight <= 0 || b is null || b.ClipExecuted) continue;
            switch (b.Action)
            {
                case TimeMachineBehaviour.TimeMachineAction.Pause:
                    if (b.ConditionMet()) b.ClipExecuted = true;
                    break;
                case TimeMachineBehaviour.TimeMachineAction.JumpToTime:
                    if (b.ConditionMet())
                    {
                        Player!.Time = b.TimeToJumpTo;
                        b.ClipExecuted = false;
                    }
                    break;
                case TimeMachineBehaviour.TimeMachineAction.JumpToMarker:
                    if (b.ConditionMet())
                    {
                        Player!.Time = MarkerClips[b.MarkerToJumpTo];
                        b.ClipExecuted = false;
                    }
                    break;
            }
        }
    }
}
