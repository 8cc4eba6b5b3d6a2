using Engine.UI;

namespace Engine.Timeline;

/// <summary>A track of opacity fades, bound to a canvas group (the fade of a screen's intro and outro).</summary>
public sealed class CanvasGroupFadeTrack : TrackAsset
{
    public override Type? BindingType => typeof(CanvasGroup);

    /// <summary>Adds a fade clip.</summary>
    public TimelineClip AddFade(double start, double duration, float from, float to, Tweening.Ease ease = Tweening.Ease.OutQuad) =>
        AddClip(new ClipAsset<CanvasGroupFadeBehaviour> { Template = new CanvasGroupFadeBehaviour { From = from, To = to, Ease = ease } }, start, duration, "Fade");
}
