/*
 * Writes an eased scale to the bound transform on each processed frame, and sets the exact end
 * scale if the pause comes at or after the clip's end.
 */
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Timeline;

/// <summary>Scales a bound transform (or the object of a bound component) from one scale to another over its clip.</summary>
public sealed class ScaleBehaviour : PlayableBehaviour
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    public Ease Ease { get; set; } = Ease.OutBack;

    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (Resolve(playerData) is not { } t) return;
        var duration = playable.Duration;
        // A clip without length counts as finished, which also avoids dividing by zero. Only p is
        // clamped: OutBack may still return more than 1 and carry the scale past To.
        var p = duration <= 0 ? 1f : (float)Math.Clamp(playable.Time / duration, 0, 1);
        t.LocalScale = From + (To - From) * EaseFunctions.Evaluate(Ease, p);
    }

    public override void OnBehaviourPause(Playable playable, FrameInfo info)
    {
        // A pause before the clip's end leaves the scale where it is.
        if (playable.Clip is { } clip && playable.Graph.Player.Time >= clip.End && Resolve(playable.Graph.Player.GetBinding(clip.Track)) is { } t) t.LocalScale = To;
    }

    private static Transform? Resolve(object? bound) => bound switch
    {
        Transform t when t => t,
        Component c when c => c.Transform,
        SceneObject o when o => o.Transform,
        _ => null,
    };
}
