/*
 * Builds the mixer through which jump clips find marker clips by label. One pass over the clips
 * records the marker starts in MarkerClips, which the mixer's ProcessFrame reads when a
 * JumpToMarker clip acts.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A track of time machine clips. Each build renames its clips after their action and collects the markers.</summary>
public sealed class TimeMachineTrack : TrackAsset
{
    public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject owner, int inputCount)
    {
        // A new mixer starts with an empty marker table, so starts from an earlier build are not
        // kept.
        var mixer = new TimeMachineMixerBehaviour();
        foreach (var clip in Clips)
        {
            if (clip.Asset is not TimeMachineClip asset) continue;
            switch (asset.Action)
            {
                case TimeMachineBehaviour.TimeMachineAction.Marker:
                    // The prefix is in the display name but not in the MarkerClips key: label
                    // "Intro" shows as "● Intro", and JumpTo, which compares display names, needs
                    // that full text after a build.
                    clip.DisplayName = "● " + asset.MarkerLabel;
                    // The first clip with a label wins.
                    mixer.MarkerClips.TryAdd(asset.MarkerLabel, clip.Start);
                    break;
                case TimeMachineBehaviour.TimeMachineAction.JumpToTime:
                    clip.DisplayName = "↩ " + asset.TimeToJumpTo.ToString(CultureInfo.CurrentCulture);
                    break;
                case TimeMachineBehaviour.TimeMachineAction.JumpToMarker:
                    clip.DisplayName = "↩\uFE0E  " + asset.MarkerToJumpTo;
                    break;
                case TimeMachineBehaviour.TimeMachineAction.Pause:
                    clip.DisplayName = "||";
                    break;
            }
        }
        return graph.CreateMixer(this, mixer);
    }
}
