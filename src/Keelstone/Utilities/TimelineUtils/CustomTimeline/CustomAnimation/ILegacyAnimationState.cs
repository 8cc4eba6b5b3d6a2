namespace Keelstone.Utilities.TimelineUtils;

/// <summary>One named animation of a legacy animation component.</summary>
public interface ILegacyAnimationState
{
    string Name { get; }

    bool IsPlaying { get; }

    float Time { get; set; }

    AnimationWrapMode WrapMode { get; set; }

    float Speed { get; set; }
}
