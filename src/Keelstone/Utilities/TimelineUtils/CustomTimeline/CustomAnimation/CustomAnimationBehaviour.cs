using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>Which named animation a clip starts, from where, how and how fast; the track's mixer acts on it.</summary>
public sealed class CustomAnimationBehaviour : PlayableBehaviour
{
    public string AnimationName { get; set; } = string.Empty;

    public float StartTime { get; set; }

    public AnimationWrapMode WrapMode { get; set; }

    public bool CrossFade { get; set; }

    public float Speed { get; set; } = 1f;
}
