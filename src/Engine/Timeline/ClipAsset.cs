using Engine.Scene;

namespace Engine.Timeline;

/// <summary>What a clip plays: it makes the behaviour of each clip instance when a sequence is built.</summary>
public abstract class ClipAsset
{
    /// <summary>Makes the behaviour of a new clip instance (none for a clip that does nothing).</summary>
    public abstract PlayableBehaviour? CreateBehaviour(PlayableGraph graph, SceneObject owner);
}
