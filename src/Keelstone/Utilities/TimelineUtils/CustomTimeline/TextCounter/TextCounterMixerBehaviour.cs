using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Reads each input of a scene text counter track; the clips do the counting.</summary>
public sealed class TextCounterMixerBehaviour : TextCounterMixerBase<WorldText, TextCounterBehaviour>
{
}
