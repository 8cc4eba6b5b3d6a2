/*
 * Switches the object bound to a clip's track on when the clip starts playing and off when it
 * pauses, looking the binding up through the graph's player each time.
 */
using Engine.Scene;

namespace Engine.Timeline;

/// <summary>Keeps a bound object active while its clip is active, and inactive outside it.</summary>
public sealed class ActivationBehaviour : PlayableBehaviour
{
    public override void OnBehaviourPlay(Playable playable, FrameInfo info) => Set(playable, true);

    public override void OnBehaviourPause(Playable playable, FrameInfo info) => Set(playable, false);

    private static void Set(Playable playable, bool active)
    {
        if (playable.Clip is not { } clip) return;
        var bound = playable.Graph.Player.GetBinding(clip.Track);
        // A component stands for the object that owns it; other bindings give null and change
        // nothing.
        var o = bound switch
        {
            SceneObject so => so,
            Component c when c => c.SceneObject,
            _ => null,
        };
        if (o is not null && o) o.SetActive(active);
    }
}
