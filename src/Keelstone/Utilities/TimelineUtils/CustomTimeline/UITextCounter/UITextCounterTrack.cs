using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track of UI text counter clips, bound to a UI label.</summary>
public sealed class UITextCounterTrack : TextCounterTrackBase<UITextCounterMixerBehaviour, UITextCounterClip, UITextCounterBehaviour, Label>
{
}
