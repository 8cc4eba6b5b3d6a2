using Engine.Timeline;
using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track of UI text counter clips, bound to a UI label.</summary>
public sealed class UITextCounterTrack : TrackAsset<UITextCounterMixerBehaviour>
{
    public override Type? BindingType => typeof(Label);

    public TimelineClip AddCounter(double start, double duration, UITextCounterBehaviour settings, string? name = null) =>
        AddClip(new UITextCounterClip { Template = settings }, start, duration, name ?? nameof(UITextCounterClip));
}
