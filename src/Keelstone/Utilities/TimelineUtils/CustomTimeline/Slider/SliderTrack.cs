using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track of slider clips, bound to a UI slider.</summary>
public sealed class SliderTrack : TrackAsset<SliderMixerBehaviour>
{
    public override Type? BindingType => typeof(Engine.UI.Slider);

    public TimelineClip AddSlider(double start, double duration, SliderBehaviour settings, string? name = null) =>
        AddClip(new SliderClip { Template = settings }, start, duration, name ?? nameof(SliderClip));
}
