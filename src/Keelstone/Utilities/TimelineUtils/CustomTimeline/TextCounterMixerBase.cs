using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Reads each input of a text counter track bound to a <typeparamref name="TText"/>; the clips do the counting.</summary>
public abstract class TextCounterMixerBase<TText, TBehaviour> : PlayableBehaviour
    where TText : EngineObject
    where TBehaviour : PlayableBehaviour
{
    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (playerData is not TText text || !text) return;
        for (var i = 0; i < playable.InputCount; i++)
        {
            _ = playable.GetInputWeight(i);
            _ = playable.GetInput(i).GetBehaviour<TBehaviour>();
        }
    }
}
