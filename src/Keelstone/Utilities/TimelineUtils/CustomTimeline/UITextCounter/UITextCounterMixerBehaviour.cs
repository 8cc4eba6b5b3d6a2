using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Reads each input of a UI text counter track; the clips do the counting.</summary>
public sealed class UITextCounterMixerBehaviour : TextCounterMixerBase<Label, UITextCounterBehaviour>
{
}
