using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track that starts named animations of a bound legacy animation component.</summary>
public sealed class CustomAnimationTrack : TrackAsset<CustomAnimationMixerBehaviour>
{
    public override Type? BindingType => typeof(ILegacyAnimation);

    public TimelineClip AddAnimation(double start, double duration, CustomAnimationBehaviour settings, string? name = null) =>
        AddClip(new CustomAnimationClip { Template = settings }, start, duration, name ?? settings.AnimationName);
}
