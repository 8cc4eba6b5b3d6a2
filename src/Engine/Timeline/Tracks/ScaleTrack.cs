using Microsoft.Xna.Framework;

namespace Engine.Timeline;

/// <summary>A track of scale changes, bound to a transform, a component or an object.</summary>
public sealed class ScaleTrack : TrackAsset
{
    public override Type? BindingType => typeof(Scene.Transform);

    public TimelineClip AddScale(double start, double duration, Vector3 from, Vector3 to, Tweening.Ease ease = Tweening.Ease.OutBack) =>
        AddClip(new ClipAsset<ScaleBehaviour> { Template = new ScaleBehaviour { From = from, To = to, Ease = ease } }, start, duration, "Scale");
}
