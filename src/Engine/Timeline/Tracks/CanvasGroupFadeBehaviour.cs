using Engine.Tweening;
using Engine.UI;

namespace Engine.Timeline;

/// <summary>Fades a bound canvas group from one opacity to another over its clip.</summary>
public sealed class CanvasGroupFadeBehaviour : PlayableBehaviour
{
    public float From { get; set; }

    public float To { get; set; } = 1f;

    public Ease Ease { get; set; } = Ease.OutQuad;

    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (playerData is not CanvasGroup group || !group) return;
        var duration = playable.Duration;
        var t = duration <= 0 ? 1f : (float)Math.Clamp(playable.Time / duration, 0, 1);
        group.Alpha = From + (To - From) * EaseFunctions.Evaluate(Ease, t);
    }

    // Leaving the clip at its end shows the final opacity even when the last frame fell short of it.
    public override void OnBehaviourPause(Playable playable, FrameInfo info)
    {
        if (playable.Clip is { } clip && playable.Graph.Player.Time >= clip.End && playable.Graph.Player.GetBinding(clip.Track) is CanvasGroup g && g) g.Alpha = To;
    }
}
