using Engine.Timeline;
using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Reads each input of a UI text counter track; the clips do the counting.</summary>
public sealed class UITextCounterMixerBehaviour : PlayableBehaviour
{
    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (playerData is not Label label || !label) return;
        for (var i = 0; i < playable.InputCount; i++)
        {
            _ = playable.GetInputWeight(i);
            _ = playable.GetInput(i).GetBehaviour<UITextCounterBehaviour>();
        }
    }
}
