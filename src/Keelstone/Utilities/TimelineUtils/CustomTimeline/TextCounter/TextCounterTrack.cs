using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track of scene text counter clips, bound to a text in the world.</summary>
public sealed class TextCounterTrack : TextCounterTrackBase<TextCounterMixerBehaviour, TextCounterClip, TextCounterBehaviour, WorldText>
{
}
