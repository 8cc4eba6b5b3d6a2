namespace Engine.Timeline;

/// <summary>A track that shows a bound object during its clips.</summary>
public sealed class ActivationTrack : TrackAsset
{
    public override Type? BindingType => typeof(Scene.SceneObject);

    public TimelineClip AddActive(double start, double duration) => AddClip(new ClipAsset<ActivationBehaviour>(), start, duration, "Active");
}
