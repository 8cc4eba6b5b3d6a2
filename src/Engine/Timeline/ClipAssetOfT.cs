using Engine.Scene;

namespace Engine.Timeline;

/// <summary>A clip whose settings live in a template behaviour; every build copies the template into the instance.</summary>
public class ClipAsset<TBehaviour> : ClipAsset where TBehaviour : PlayableBehaviour, new()
{
    /// <summary>The clip's settings; changes reach the instances made at the next build.</summary>
    public TBehaviour Template { get; set; } = new();

    public override PlayableBehaviour? CreateBehaviour(PlayableGraph graph, SceneObject owner) => (TBehaviour)Template.CloneBehaviour();
}
