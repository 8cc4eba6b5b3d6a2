using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Reads each input of a marker track and changes nothing.</summary>
public sealed class MarkerMixerBehaviour : PlayableBehaviour
{
    public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
    {
        for (var i = 0; i < playable.InputCount; i++)
        {
            _ = playable.GetInputWeight(i);
            _ = playable.GetInput(i).GetBehaviour<MarkerBehaviour>();
        }
    }
}
