/*
 * Passes the track's bound object to its event clips during the build, because
 * TimelineEventClip.CreateBehaviour copies TrackTargetObject into the behaviour that searches it
 * for the handler's component.
 */
using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track of clips that call methods of components on its bound object.</summary>
public sealed class TimelineEventTrack : TrackAsset
{
    public override Type? BindingType => typeof(SceneObject);

    public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject owner, int inputCount)
    {
        // Without a bound scene object the clips keep the target they already had.
        if (graph.Player.GetBinding(this) is SceneObject target)
        {
            foreach (var clip in Clips)
            {
                if (clip.Asset is TimelineEventClip e) e.TrackTargetObject = target;
            }
        }
        return graph.CreateMixer(this, new TimelineEventMixerBehaviour());
    }

    /// <summary>
    /// Only a null name falls back to the handler key; an empty one is kept.
    /// </summary>
    public TimelineClip AddEvent(double start, double duration, TimelineEventBehaviour settings, string? name = null) =>
        AddClip(new TimelineEventClip { Template = settings }, start, duration, name ?? settings.HandlerKey);
}
