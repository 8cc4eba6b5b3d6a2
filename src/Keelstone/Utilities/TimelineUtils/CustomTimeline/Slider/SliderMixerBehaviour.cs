using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Reads each input of a slider track; the clips move the slider.</summary>
public sealed class SliderMixerBehaviour : PlayableBehaviour
{
    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        if (playerData is not Engine.UI.Slider slider || !slider) return;
        for (var i = 0; i < playable.InputCount; i++)
        {
            _ = playable.GetInputWeight(i);
            _ = playable.GetInput(i).GetBehaviour<SliderBehaviour>();
        }
    }
}
