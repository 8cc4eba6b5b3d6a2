using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>
/// Starts the named animation of each active clip on the bound animation component once: a state that already
/// plays is left alone, so an animation that ends during its clip starts again the next frame.
/// </summary>
public sealed class CustomAnimationMixerBehaviour : PlayableBehaviour
{
    /// <summary>Seconds of a cross-fade.</summary>
    public const float CrossFadeSeconds = 0.5f;

    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (playerData is not ILegacyAnimation animation) return;
        if (animation is EngineObject o && EngineObject.IsNone(o)) return;
        for (var i = 0; i < playable.InputCount; i++)
        {
            if (playable.GetInputWeight(i) <= 0) continue;
            if (playable.GetInput(i).GetBehaviour<CustomAnimationBehaviour>() is not { } b) continue;
            animation.Enabled = true;
            foreach (var state in animation.States.ToArray())
            {
                if (state.Name != b.AnimationName || state.IsPlaying) continue;
                state.Time = b.StartTime;
                state.WrapMode = b.WrapMode;
                if (b.CrossFade) animation.CrossFade(b.AnimationName, CrossFadeSeconds);
                else animation.Play(b.AnimationName);
                if (animation[b.AnimationName] is { } playing) playing.Speed = b.Speed;
            }
        }
    }
}
