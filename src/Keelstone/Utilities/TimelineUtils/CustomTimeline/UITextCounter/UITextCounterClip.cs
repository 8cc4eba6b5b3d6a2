using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A UI text counter clip; its settings are the template.</summary>
public sealed class UITextCounterClip : ClipAsset<UITextCounterBehaviour>
{
}
