/*
 * Tests TimelinePlayer by playing small sequences and reading back what their behaviours recorded.
 * Make builds an asset with one RecordingTrack and a bound object; the track's clips are Recording
 * behaviours and its mixer is a MixerProbe. They report creation, play, pause and mixing to the
 * static Log, and ProcessFrame also renames the bound object. Tests then advance the player with
 * ticks of 1/60 second or with Evaluate, and compare the log, the player's time and its state.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Timeline;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Timeline;

[Collection("Engine")]
public sealed class TimelinePlayerTests : IDisposable
{
    private readonly TestRuntime _t = new();
    /// <summary>
    /// Static because the graph creates the behaviour instances itself, from templates, and the
    /// tests hold no reference to them. The constructor clears it, so each test starts with an
    /// empty log.
    /// </summary>
    private static readonly List<string> Log = new();

    public TimelinePlayerTests() => Log.Clear();

    public void Dispose() => _t.Dispose();

    private sealed class Recording : PlayableBehaviour
    {
        public string Id { get; set; } = "";

        public override void OnPlayableCreate(Playable playable) => Log.Add($"{Id} create");

        public override void OnBehaviourPlay(Playable playable, FrameInfo info) => Log.Add($"{Id} play at {Time(playable)}");

        public override void OnBehaviourPause(Playable playable, FrameInfo info) => Log.Add($"{Id} pause at {Time(playable)}");

        public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
        {
            if (playerData is SceneObject o) o.Name = $"{Id}@{playable.GetTime().ToString("0.00", CultureInfo.InvariantCulture)}";
        }

        private static string Time(Playable p) => p.Graph.Player.Time.ToString("0.00", CultureInfo.InvariantCulture);
    }

    private sealed class RecordingTrack : TrackAsset<MixerProbe>
    {
        public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject owner, int inputCount)
        {
            // Logged before the base call, so this line marks the request for a mixer and
            // MixerProbe's own line marks its creation.
            Log.Add($"track makes its mixer for {inputCount} clips");
            return base.CreateTrackMixer(graph, owner, inputCount);
        }
    }

    private sealed class MixerProbe : PlayableBehaviour
    {
        public override void OnPlayableCreate(Playable playable) => Log.Add($"mixer create with {playable.InputCount} inputs");

        public override void ProcessFrame(Playable playable, FrameInfo info, object? playerData)
        {
            for (var i = 0; i < playable.InputCount; i++)
            {
                // Only inputs with weight above zero count as active. The cast relies on each clip
                // of the track being a Recording.
                if (playable.GetInputWeight(i) > 0) Log.Add($"mixer sees {playable.GetInput(i).GetBehaviour<Recording>()!.Id}");
            }
        }
    }

    private (TimelinePlayer Player, RecordingTrack Track, SceneObject Bound) Make(params (string Id, double Start, double Duration)[] clips)
    {
        var asset = new TimelineAsset("t");
        var track = asset.CreateTrack<RecordingTrack>("rec");
        foreach (var (id, start, duration) in clips) track.AddClip(new ClipAsset<Recording> { Template = new Recording { Id = id } }, start, duration, id);
        var player = new SceneObject("player").AddComponent<TimelinePlayer>();
        // Switched off before the first tick, so playback starts only when a test asks for it.
        player.PlayOnAwake = false;
        player.Asset = asset;
        var bound = new SceneObject("bound");
        player.SetBinding(track, bound);
        return (player, track, bound);
    }

    [Fact]
    public void Clips_start_and_stop_on_time_and_the_player_stops_at_the_end()
    {
        var (player, _, bound) = Make(("a", 0.5, 0.5), ("b", 1.0, 0.25));
        var stopped = 0;
        player.Stopped += _ => stopped++;
        player.Play();
        // 29 ticks reach about 0.483 s, so "a" must not have started; the next tick lands on 0.5.
        _t.Tick(29);
        Assert.DoesNotContain(Log, l => l.StartsWith("a play", StringComparison.Ordinal));
        _t.Tick();
        Assert.Equal("a play at 0.50", Log[^2]);
        Assert.Equal("mixer sees a", Log[^1]);
        _t.Tick(30);
        // At 1.00 one clip ends and the other begins. The pause comes before the play, and the
        // mixer sees only "b", so a clip's end time is not part of the clip.
        Assert.Equal(["a pause at 1.00", "b play at 1.00", "mixer sees b"], Log.TakeLast(3));
        _t.Tick(15);
        Assert.Equal(PlayState.Stopped, player.State);
        Assert.Equal(1, stopped);
        Assert.Equal(1.25, player.Time, 6);
        Assert.Equal("b pause at 1.25", Log.Last(l => l.StartsWith("b pause", StringComparison.Ordinal)));
        // The prefix accepts 0.23, the local time one frame before the end, as well as 0.25 at the
        // end itself.
        Assert.StartsWith("b@0.2", bound.Name);
    }

    [Fact]
    public void The_mixer_is_made_before_the_clip_instances_and_instances_copy_the_template_at_build()
    {
        var (player, track, _) = Make(("a", 0, 1));
        // Evaluate builds the graph without Play having been called.
        player.Evaluate();
        Assert.Equal(["track makes its mixer for 1 clips", "a create", "mixer create with 1 inputs"], Log.Take(3));
        var template = ((ClipAsset<Recording>)track.Clips[0].Asset!).Template;
        template.Id = "changed";
        // The instance keeps the Id it copied when the graph was built, so editing the template
        // shows only after RebuildGraph.
        player.Evaluate();
        Assert.Contains("mixer sees a", Log);
        Assert.DoesNotContain("mixer sees changed", Log);
        player.RebuildGraph();
        player.Evaluate();
        Assert.Contains("mixer sees changed", Log);
    }

    [Fact]
    public void Pausing_pauses_active_clips_and_resuming_plays_them_again()
    {
        var (player, _, _) = Make(("a", 0, 2));
        player.Play();
        _t.Tick(10);
        player.Pause();
        var time = player.Time;
        _t.Tick(10);
        Assert.Equal(time, player.Time);
        player.Resume();
        // The filter keeps only the play and pause lines. Ten ticks are 0.1667 s, printed as 0.17,
        // and the equal times show that the ten paused ticks did not count. No tick follows
        // Resume, so it logs the play at once.
        Assert.Equal(["a play at 0.00", "a pause at 0.17", "a play at 0.17"], Log.Where(l => l.Contains(" at ")));
    }

    [Fact]
    public void Update_modes_pick_the_clock_and_manual_mode_never_advances()
    {
        var (scaled, _, _) = Make(("a", 0, 5));
        var (unscaled, _, _) = Make(("a", 0, 5));
        var (manual, _, _) = Make(("a", 0, 5));
        unscaled.UpdateMode = TimelineUpdateMode.UnscaledGameTime;
        manual.UpdateMode = TimelineUpdateMode.Manual;
        _t.Runtime.Clock.TimeScale = 0.5f;
        scaled.Play();
        unscaled.Play();
        manual.Play();
        _t.Tick(60);
        // 60 ticks are one second of unscaled time and half a second at scale 0.5.
        Assert.Equal(0.5, scaled.Time, 3);
        Assert.Equal(1.0, unscaled.Time, 3);
        Assert.Equal(0.0, manual.Time);
        // In manual mode the test moves the time itself, and evaluating there must not end
        // playback.
        manual.Time = 2;
        manual.Evaluate();
        Assert.Equal(PlayState.Playing, manual.State);
    }

    [Fact]
    public void Wrap_modes_loop_or_hold_at_the_end()
    {
        var (loop, _, _) = Make(("a", 0, 1));
        var (hold, _, _) = Make(("a", 0, 1));
        loop.WrapMode = TimelineWrapMode.Loop;
        hold.WrapMode = TimelineWrapMode.Hold;
        loop.Play();
        hold.Play();
        _t.Tick(90);
        // 90 ticks are 1.5 s on a one-second sequence: looping wraps to 0.5, while holding stays
        // at 1.0 and remains in the Playing state.
        Assert.Equal(0.5, loop.Time, 3);
        Assert.Equal(1.0, hold.Time, 6);
        Assert.Equal(PlayState.Playing, hold.State);
    }

    [Fact]
    public void Muted_tracks_are_left_out_and_a_player_without_a_sequence_does_nothing()
    {
        var (player, track, _) = Make(("a", 0, 1));
        // Set before Play, so the track is already muted when the graph is built and not even "a
        // create" is logged.
        track.Muted = true;
        player.Play();
        _t.Tick(5);
        Assert.DoesNotContain(Log, l => l.StartsWith("a", StringComparison.Ordinal));

        var empty = new SceneObject("empty").AddComponent<TimelinePlayer>();
        empty.Play();
        empty.Evaluate();
        Assert.Equal(PlayState.Stopped, empty.State);
        Assert.False(empty.HasAsset);
    }

    [Fact]
    public void Fade_and_scale_tracks_drive_a_view_and_end_on_their_final_values()
    {
        var asset = new TimelineAsset("intro");
        var fade = asset.CreateTrack<CanvasGroupFadeTrack>("fade");
        fade.AddFade(0, 0.25, 0f, 1f, Engine.Tweening.Ease.Linear);
        var scale = asset.CreateTrack<ScaleTrack>("scale");
        scale.AddScale(0, 0.3, new Vector3(0.5f), Vector3.One);
        var view = new SceneObject("view");
        var group = view.AddComponent<CanvasGroup>();
        var player = view.AddComponent<TimelinePlayer>();
        player.UpdateMode = TimelineUpdateMode.UnscaledGameTime;
        player.Asset = asset;
        player.SetBinding(fade, group);
        player.SetBinding(scale, view.Transform);
        // With scaled time stopped, any progress has to come from the unscaled clock.
        _t.Runtime.Clock.TimeScale = 0f;
        _t.Tick(2); // plays on its first frame
        // One frame of the linear 0.25 s fade gives about 0.07 and two give about 0.13, so the
        // range allows for the frame on which playback starts.
        Assert.InRange(group.Alpha, 0.05f, 0.2f);
        // Half a second more passes the longer track's end at 0.3 s. The exact comparisons below
        // require the final values themselves, not those of the last frame before the end.
        _t.Tick(30);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal(PlayState.Stopped, player.State);
    }
}
