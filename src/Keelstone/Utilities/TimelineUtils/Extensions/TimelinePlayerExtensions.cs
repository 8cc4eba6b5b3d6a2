using Engine.Diagnostics;
using Engine.Scene;
using Engine.Timeline;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>
/// Operations on a timeline player: reset and end, ranged and scaled play, play and jump by marker clip, track
/// lookups, bindings, muting, counter and slider templates, and callbacks run once at the next stop. Messages go
/// to the engine's log.
/// </summary>
public static class TimelinePlayerExtensions
{
    // Player identity to the callbacks for its next stop; entries stay for the run.
    private static readonly Dictionary<int, List<Action?>> OnCompleteCallback = new();

    /// <summary>Sets the time, evaluates, stops.</summary>
    public static void Reset(this TimelinePlayer player, double time = 0.0)
    {
        player.Time = time;
        player.Evaluate();
        player.Stop();
    }

    /// <summary>Sets the time, stops, evaluates.</summary>
    public static void Reset2(this TimelinePlayer player, double time = 0.0)
    {
        player.Time = time;
        player.Stop();
        player.Evaluate();
    }

    /// <summary>The first output track with the name (exact); null with a warning when there is no sequence.</summary>
    public static TrackAsset? GetOutputTrack(this TimelinePlayer player, string trackName)
    {
        if (player.Asset is null)
        {
            EngineLog.Warning("TimelinePlayer has no timeline asset ???");
            return null;
        }
        return player.Asset.GetOutputTracks().FirstOrDefault(t => t.Name == trackName);
    }

    /// <summary>The first root group track with the name.</summary>
    public static GroupTrack? GetGroupTrack(this TimelinePlayer player, string groupName)
    {
        if (player.Asset is null)
        {
            EngineLog.Warning("TimelinePlayer has no timeline asset ???");
            return null;
        }
        return player.Asset.GetRootTracks().OfType<GroupTrack>().FirstOrDefault(t => t.Name == groupName);
    }

    /// <summary>The output track with the name as <typeparamref name="T"/>; another kind fails with an invalid cast.</summary>
    public static T? GetOutputTrack<T>(this TimelinePlayer player, string trackName) where T : TrackAsset
    {
        var track = player.GetOutputTrack(trackName);
        return track is null ? null : (T)track;
    }

    /// <summary>The output track at a position, or null past the end; another kind fails with an invalid cast.</summary>
    public static T? GetOutputTrack<T>(this TimelinePlayer player, int trackIndex) where T : TrackAsset
    {
        var tracks = player.Asset!.GetOutputTracks();
        if (trackIndex >= tracks.Count) return null;
        return (T)tracks[trackIndex];
    }

    public static void Bind(this TimelinePlayer player, int trackIndex, EngineObject objectToBind)
    {
        if (player.Asset is null)
        {
            EngineLog.Error($"Can't load timeline {player}");
            return;
        }
        BindIndex(player, player.Asset.Outputs, trackIndex, objectToBind);
    }

    public static void Bind(this TimelinePlayer player, string trackName, EngineObject objectToBind)
    {
        foreach (var output in player.Asset!.Outputs)
        {
            if (output.StreamName != trackName) continue;
            player.SetBinding(output.Track, objectToBind);
            return;
        }
        EngineLog.Error("Track " + trackName + " not found..");
    }

    /// <summary>Binds every output whose name is a key of the map; other names are ignored.</summary>
    public static void Bind(this TimelinePlayer player, IReadOnlyDictionary<string, EngineObject> trackNameToBindingObject)
    {
        foreach (var output in player.Asset!.Outputs)
        {
            if (trackNameToBindingObject.TryGetValue(output.StreamName, out var o)) player.SetBinding(output.Track, o);
        }
    }

    public static void Bind(this TimelinePlayer player, IReadOnlyList<int>? trackIndices, IReadOnlyList<EngineObject>? objectsToBind)
    {
        if (trackIndices is null || objectsToBind is null || trackIndices.Count != objectsToBind.Count)
        {
            EngineLog.Error("Input data error, can't bind..");
            return;
        }
        var outputs = player.Asset!.Outputs;
        for (var i = 0; i < trackIndices.Count; i++) BindIndex(player, outputs, trackIndices[i], objectsToBind[i]);
    }

    private static void BindIndex(TimelinePlayer player, IReadOnlyList<TimelineOutput> outputs, int trackIndex, EngineObject o)
    {
        if (trackIndex >= outputs.Count)
        {
            EngineLog.Info($"Can't get output track at {trackIndex} since there are only {outputs.Count} tracks");
            return;
        }
        player.SetBinding(outputs[trackIndex].Track, o);
    }

    /// <summary>Sets the time, evaluates when forced, plays.</summary>
    public static void Play(this TimelinePlayer player, double startTime, bool force = false)
    {
        player.Time = startTime;
        if (force) player.Evaluate();
        player.Play();
    }

    /// <summary>Plays from <paramref name="startTime"/>; at the first frame at or after <paramref name="endTime"/> it
    /// pauses (<paramref name="pauseOrStop"/>) or stops. A second call replaces the first range.</summary>
    public static void Play(this TimelinePlayer player, double startTime, double endTime, bool force = false, bool pauseOrStop = true)
    {
        player.Time = startTime;
        if (force) player.Evaluate();
        var helper = player.SceneObject.GetComponent<TimelinePlayerHelper>() ?? player.SceneObject.AddComponent<TimelinePlayerHelper>();
        foreach (var action in helper.RegisteredActions.ToList()) helper.OnUpdate -= action;
        Action<double>? range = null;
        range = time =>
        {
            if (time < endTime) return;
            if (pauseOrStop) player.Pause();
            else player.Stop();
            helper.OnUpdate -= range!;
        };
        helper.OnUpdate += range;
        if (!player.SceneObject.ActiveInHierarchy) EngineLog.Warning("Timeline player " + player.SceneObject.Name + " is not active");
        player.Play();
    }

    /// <summary>Advances the player by hand at <paramref name="timeScale"/> from now on (manual mode for good); a time of
    /// -1 leaves it unchanged. The player is not told to play and the advance has no end.</summary>
    public static void PlayTimeScale(this TimelinePlayer player, float timeScale, double startTime = -1.0, double endTime = -1.0)
    {
        player.UpdateMode = TimelineUpdateMode.Manual;
        var helper = player.SceneObject.GetComponent<TimelinePlayerHelper>() ?? player.SceneObject.AddComponent<TimelinePlayerHelper>();
        if (Math.Abs(startTime - -1.0) > 0.001)
        {
            player.Time = startTime;
            player.Evaluate();
            helper.StartTime = startTime;
        }
        if (Math.Abs(endTime - -1.0) > 0.001) helper.EndTime = endTime;
        helper.TimeScale = timeScale;
    }

    /// <summary>Plays from the start of the clip found by track and clip name (the last match wins, 0 without one).</summary>
    public static void Play(this TimelinePlayer player, string markerTrackName, string markerClipName)
    {
        var tracks = UnmutedTracks(player, markerTrackName);
        if (tracks.Count == 0)
        {
            EngineLog.Error("No track name " + markerTrackName + " found !");
            player.Play();
            return;
        }
        var (target, _) = FindClip(tracks, markerClipName);
        player.Time = target;
        player.Evaluate();
        player.Play();
    }

    /// <summary>Moves to the start of the clip found by track and clip name, without playing.</summary>
    public static void JumpTo(this TimelinePlayer player, string markerTrackName, string markerClipName)
    {
        var tracks = UnmutedTracks(player, markerTrackName);
        if (tracks.Count == 0)
        {
            EngineLog.Error("No track name " + markerTrackName + " found !");
            return;
        }
        var (target, matches) = FindClip(tracks, markerClipName);
        if (matches > 1) EngineLog.Warning($"There are multiple {matches} tracks & clips to jump to ??");
        else if (matches == 0) EngineLog.Warning("Clip " + markerClipName + " of track " + markerTrackName + " not found ???");
        player.Time = target;
        player.Evaluate();
    }

    /// <summary>Moves to the start of the clip with the name on any unmuted output track, without playing.</summary>
    public static void JumpTo(this TimelinePlayer player, string markerClipName)
    {
        var tracks = player.Asset!.GetOutputTracks().Where(t => !t.Muted).ToList();
        var (target, matches) = FindClip(tracks, markerClipName);
        if (matches > 1) EngineLog.Warning($"There are multiple {matches} tracks & clips {markerClipName} to jump to ???");
        else if (matches == 0) EngineLog.Warning("Clip " + markerClipName + " not found ???");
        player.Time = target;
        player.Evaluate();
    }

    public static void MuteTrack(this TimelinePlayer player, string trackName, bool muteOrUnmute)
    {
        var track = player.GetOutputTrack(trackName);
        if (track is null)
        {
            EngineLog.Error("Can't find track " + trackName);
            return;
        }
        track.Muted = muteOrUnmute;
    }

    /// <summary>Mutes or unmutes every direct child of the group, then the group.</summary>
    public static void MuteGroup(this TimelinePlayer player, string groupName, bool muteOrUnmute)
    {
        var group = player.GetGroupTrack(groupName);
        if (group is null)
        {
            EngineLog.Error("Can't find group track " + groupName);
            return;
        }
        foreach (var child in group.Children) child.Muted = muteOrUnmute;
        group.Muted = muteOrUnmute;
    }

    /// <summary>Writes the format and the range into the first clip of a UI text counter track (used at the next build).</summary>
    public static void SetUICounter(this TimelinePlayer player, string trackName, int start, int end, string format = "{0}")
    {
        var track = player.GetOutputTrack<UITextCounterTrack>(trackName);
        if (track is null)
        {
            EngineLog.Error("Can not get output track " + trackName);
            return;
        }
        var template = ((UITextCounterClip)track.Clips[0].Asset!).Template;
        template.Format = format;
        template.StartValue = start;
        template.EndValue = end;
    }

    /// <summary>Writes the range into the first clip of a slider track (used at the next build).</summary>
    public static void SetSlider(this TimelinePlayer player, string trackName, float start, float end)
    {
        var track = player.GetOutputTrack<SliderTrack>(trackName);
        if (track is null)
        {
            EngineLog.Error("Can not get output track " + trackName);
            return;
        }
        var template = ((SliderClip)track.Clips[0].Asset!).Template;
        template.SetStartValue(start);
        template.SetEndValue(end);
    }

    public static void MuteTrack(this TimelinePlayer player, int trackIndex, bool muteOrUnmute)
    {
        var tracks = player.Asset!.GetOutputTracks();
        if (trackIndex >= tracks.Count)
        {
            EngineLog.Error($"Can't get track index {trackIndex}");
            return;
        }
        var track = tracks[trackIndex];
        if (track is null)
        {
            EngineLog.Error($"Can't find track {trackIndex}");
            return;
        }
        track.Muted = muteOrUnmute;
    }

    /// <summary>Sets the time to the duration, evaluates, stops.</summary>
    public static void End(this TimelinePlayer player)
    {
        player.Time = player.Duration;
        player.Evaluate();
        player.Stop();
    }

    /// <summary>Runs <paramref name="callback"/> once, at the player's next stop.</summary>
    public static void AddOnceCompleteListener(this TimelinePlayer player, Action callback)
    {
        var key = player.InstanceId;
        if (OnCompleteCallback.TryGetValue(key, out var list))
        {
            list.Add(callback);
            return;
        }
        OnCompleteCallback[key] = new List<Action?> { callback };
        player.Stopped += OnStopped;
    }

    private static void OnStopped(TimelinePlayer player)
    {
        if (!OnCompleteCallback.TryGetValue(player.InstanceId, out var list)) return;
        // A failing callback ends the walk and keeps the list, so all of it runs again at the next stop.
        foreach (var callback in list) callback?.Invoke();
        list.Clear();
    }

    private static List<TrackAsset> UnmutedTracks(TimelinePlayer player, string name) =>
        player.Asset!.GetOutputTracks().Where(t => !t.Muted && t.Name == name).ToList();

    private static (double Target, int Matches) FindClip(IEnumerable<TrackAsset> tracks, string clipName)
    {
        var target = 0.0;
        var matches = 0;
        foreach (var track in tracks)
        {
            foreach (var clip in track.Clips)
            {
                if (clip.DisplayName != clipName) continue;
                matches++;
                target = clip.Start;
            }
        }
        return (target, matches);
    }
}
