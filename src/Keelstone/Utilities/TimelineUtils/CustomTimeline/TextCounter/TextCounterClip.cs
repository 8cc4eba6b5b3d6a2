using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A scene text counter clip; its settings are the template.</summary>
public sealed class TextCounterClip : ClipAsset<TextCounterBehaviour>
{
}
