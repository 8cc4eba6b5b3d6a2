using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A custom animation clip; its settings are the template.</summary>
public sealed class CustomAnimationClip : ClipAsset<CustomAnimationBehaviour>
{
}
