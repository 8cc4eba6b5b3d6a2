using Engine.Tweening;

namespace Keelstone.UIModule.Utilities.GameQueueAction;

/// <summary>
/// Plays a tween, paused from the moment it is queued until the action starts, and is done when the tween
/// completes or is killed (a kill after completion only disposes again).
/// </summary>
public class PlayTweenQueueAction : BaseQueueAction
{
    private readonly Tween _tween;

    public PlayTweenQueueAction(Tween tween, string actionId, string location) : base(actionId, location)
    {
        _tween = tween ?? throw new ArgumentNullException(nameof(tween));
        _tween.Pause();
    }

    public override void Execute()
    {
        // Replaces any callbacks the tween had.
        _tween.OnComplete(Complete).OnKill(Complete);
        base.Execute();
    }

    protected override void Action()
    {
        base.Action();
        _tween.Play();
    }
}
