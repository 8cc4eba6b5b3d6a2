using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track of text counter clips, bound to a <typeparamref name="TText"/>.</summary>
public abstract class TextCounterTrackBase<TMixer, TClip, TBehaviour, TText> : TrackAsset<TMixer>
    where TMixer : PlayableBehaviour, new()
    where TClip : ClipAsset<TBehaviour>, new()
    where TBehaviour : PlayableBehaviour, new()
    where TText : EngineObject
{
    public override Type? BindingType => typeof(TText);

    /// <summary>Adds a counter clip with these settings, named after the clip class unless <paramref name="name"/> is given.</summary>
    public TimelineClip AddCounter(double start, double duration, TBehaviour settings, string? name = null) =>
        AddClip(new TClip { Template = settings }, start, duration, name ?? typeof(TClip).Name);
}
