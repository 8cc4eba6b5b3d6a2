using Engine.Scene;

namespace Engine.Timeline;

/// <summary>A track whose mixer is a <typeparamref name="TMixer"/> made fresh at every build.</summary>
public class TrackAsset<TMixer> : TrackAsset where TMixer : PlayableBehaviour, new()
{
    public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject owner, int inputCount) => graph.CreateMixer(this, new TMixer());
}
