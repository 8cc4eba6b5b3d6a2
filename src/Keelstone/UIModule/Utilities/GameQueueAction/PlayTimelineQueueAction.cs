/*
 * Ties a queued action's end to its player: Execute subscribes to Stopped, whose handler calls
 * Complete, which disposes and unsubscribes.
 */
using Engine.Timeline;

namespace Keelstone.UIModule.Utilities.GameQueueAction;

/// <summary>Plays a timeline and is done when the player stops.</summary>
public class PlayTimelineQueueAction : BaseQueueAction
{
    private readonly TimelinePlayer _timeline;

    public PlayTimelineQueueAction(TimelinePlayer timeline, string actionId, string location) : base(actionId, location)
    {
        _timeline = timeline ?? throw new ArgumentNullException(nameof(timeline));
    }

    public override void Execute()
    {
        // Subscribed before the base call, which plays at once when delay is 0 or less; a stop
        // during a delay also completes the action.
        _timeline.Stopped += OnStopped;
        base.Execute();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Otherwise a later stop of this player would complete the action again.
        _timeline.Stopped -= OnStopped;
    }

    protected override void Action()
    {
        base.Action();
        _timeline.Play();
    }

    private void OnStopped(TimelinePlayer player) => Complete();
}
