using Engine.Timeline;
using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Reads each input of a scene text counter track; the clips do the counting.</summary>
public sealed class TextCounterMixerBehaviour : PlayableBehaviour
{
    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (playerData is not WorldText text || !text) return;
        for (var i = 0; i < playable.InputCount; i++)
        {
            _ = playable.GetInputWeight(i);
            _ = playable.GetInput(i).GetBehaviour<TextCounterBehaviour>();
        }
    }
}
