using Engine.Timeline;
using Engine.UI;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track of scene text counter clips, bound to a text in the world.</summary>
public sealed class TextCounterTrack : TrackAsset<TextCounterMixerBehaviour>
{
    public override Type? BindingType => typeof(WorldText);

    public TimelineClip AddCounter(double start, double duration, TextCounterBehaviour settings, string? name = null) =>
        AddClip(new TextCounterClip { Template = settings }, start, duration, name ?? nameof(TextCounterClip));
}
