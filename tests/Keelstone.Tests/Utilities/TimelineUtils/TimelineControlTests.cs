/*
 * Checks the calls that steer a TimelinePlayer: resets, ranged and scaled play, marker jumps,
 * binding, one-time listeners, and track lookup and muting. Each test builds its tracks on the
 * fixture's asset, makes the calls and compares the player's state and time, ticking where
 * playback has to advance. Many bad requests are reported in the captured log instead of thrown,
 * so tests look for the message text. Ranged and scaled play keep their state in a
 * TimelinePlayerHelper on the player's object.
 */
using Engine.Scene;
using Engine.Timeline;
using Keelstone.Utilities.TimelineUtils;

namespace Keelstone.Tests.Utilities.TimelineUtils;

[Collection("Engine")]
public sealed class TimelineControlTests : IDisposable
{
    private readonly TimelineFixture _f = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Records when its clip starts and stops playing. LongTrack hands it the test's own list, so
    /// Calls is set before a callback can run.
    /// </summary>
    private sealed class Probe : PlayableBehaviour
    {
        public List<string>? Calls { get; set; }

        public override void OnBehaviourPlay(Playable playable, FrameInfo info) => Calls!.Add("play");

        public override void OnBehaviourPause(Playable playable, FrameInfo info) => Calls!.Add("pause");
    }

    private MarkerTrack Markers(string name, params (string Clip, double Start)[] clips)
    {
        var track = _f.Asset.CreateTrack<MarkerTrack>(name);
        foreach (var (clip, start) in clips) track.AddMarker(clip, start);
        return track;
    }

    /// <summary>
    /// Puts one clip from 0 to 10 on the timeline, so that playback has something to run through;
    /// the clip's end is also the time that End() moves to.
    /// </summary>
    private void LongTrack()
    {
        var t = _f.Asset.CreateTrack<TrackAsset>("probe");
        t.AddClip(new ClipAsset<Probe> { Template = new Probe { Calls = _calls } }, 0, 10);
    }

    [Fact]
    public void Reset_evaluates_before_stopping_and_Reset2_after()
    {
        LongTrack();
        _f.Player.Reset(2.0);
        Assert.Equal((PlayState.Stopped, 2.0), (_f.Player.State, _f.Player.Time));
        // The evaluation enters the clip and the stop that follows leaves it, hence both calls,
        // and the graph is gone.
        Assert.Equal(["play", "pause"], _calls);
        Assert.Null(_f.Player.Graph);

        _calls.Clear();
        _f.Player.Reset2(3.0);
        Assert.Equal((PlayState.Stopped, 3.0), (_f.Player.State, _f.Player.Time));
        // Here the stop comes first, so the evaluation builds a graph that remains, and the clip
        // is entered but not left.
        Assert.Equal(["play"], _calls);
        Assert.NotNull(_f.Player.Graph);
    }

    [Theory]
    [InlineData(true, PlayState.Paused)]
    [InlineData(false, PlayState.Stopped)]
    public void A_ranged_play_pauses_or_stops_at_the_first_frame_past_its_end_and_a_second_call_replaces_it(bool pauseOrStop, PlayState expected)
    {
        LongTrack();
        _f.Player.Play(0.0, 0.2, pauseOrStop: pauseOrStop);
        _f.Player.Play(0.0, 0.5, pauseOrStop: pauseOrStop);
        // 20 ticks reach 0.33, past the first call's end of 0.2; still playing there proves that
        // the second range took over.
        _f.Tick(20);
        Assert.Equal(PlayState.Playing, _f.Player.State);
        _f.Tick(15);
        Assert.Equal(expected, _f.Player.State);
        // 35 ticks in total would reach 0.58, but playback halts on the first frame past 0.5. The
        // helper must then hold no leftover action.
        Assert.InRange(_f.Player.Time, 0.5, 0.55);
        Assert.Empty(_f.Player.SceneObject.GetComponent<TimelinePlayerHelper>()!.RegisteredActions);
    }

    [Fact]
    public void Play_time_scale_advances_by_hand_and_stays_manual()
    {
        LongTrack();
        _f.Player.Time = 1.0;
        _f.Player.PlayTimeScale(2f);
        Assert.Equal(1.0, _f.Player.Time);
        _f.Tick(30);
        // 30 ticks are half a second, which at scale 2 moves the time from 1.0 to 2.0. The state
        // stays Stopped because the time is set by hand, not by playback.
        Assert.Equal(2.0, _f.Player.Time, 3);
        Assert.Equal(PlayState.Stopped, _f.Player.State);

        _f.Player.PlayTimeScale(1f, startTime: 5.0, endTime: 6.0);
        var helper = _f.Player.SceneObject.GetComponent<TimelinePlayerHelper>()!;
        Assert.Equal((5.0, 6.0), (helper.StartTime, helper.EndTime));
        _f.Tick(60);
        Assert.Equal(TimelineUpdateMode.Manual, _f.Player.UpdateMode);
        Assert.Equal(6.0, _f.Player.Time, 3);
    }

    [Fact]
    public void Marker_play_and_jump_take_the_last_match_and_skip_muted_tracks()
    {
        Markers("m", ("intro", 1.0), ("boss", 2.0));
        Markers("m", ("boss", 3.0));
        var muted = Markers("m", ("boss", 4.0));
        muted.Muted = true;

        _f.Player.JumpTo("m", "boss");
        // The unmuted tracks have "boss" at 2.0 and 3.0, and the later match wins. The one at 4.0
        // is muted, so it is neither chosen nor counted in the logged 2.
        Assert.Equal(3.0, _f.Player.Time);
        Assert.Equal(PlayState.Stopped, _f.Player.State);
        Assert.True(_f.Log.Contains("There are multiple 2 tracks & clips to jump to ??"));

        _f.Player.Play("m", "intro");
        Assert.Equal((PlayState.Playing, 1.0), (_f.Player.State, _f.Player.Time));

        _f.Player.JumpTo("missing");
        // An unknown clip sends the time back to 0 in addition to the log entry.
        Assert.Equal(0.0, _f.Player.Time);
        Assert.True(_f.Log.Contains("Clip missing not found ???"));
        _f.Player.JumpTo("nope", "boss");
        Assert.True(_f.Log.Contains("No track name nope found !"));
    }

    [Fact]
    public void Binding_by_name_reports_unknown_names_but_a_map_ignores_them()
    {
        var track = Markers("a");
        var target = new SceneObject("t");
        _f.Player.Bind("b", target);
        Assert.True(_f.Log.Contains("Track b not found.."));
        _f.Log.Clear();
        // Unlike the single call above, the map skips the unknown "b" silently and still binds
        // "a".
        _f.Player.Bind(new Dictionary<string, EngineObject> { ["b"] = target, ["a"] = target });
        Assert.Empty(_f.Log.Messages(Engine.Diagnostics.LogKind.Error));
        Assert.Same(target, _f.Player.GetBinding(track));

        _f.Player.Bind(5, target);
        Assert.True(_f.Log.Contains("Can't get output track at 5 since there are only 1 tracks"));
        // One index against two targets: lists of different length are refused with a log entry.
        _f.Player.Bind([0], [target, target]);
        Assert.True(_f.Log.Contains("Input data error, can't bind.."));
        // An index that is too high is only logged, but a negative one throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => _f.Player.Bind(-1, target));
    }

    [Fact]
    public void Once_listeners_run_in_order_at_the_next_stop_only()
    {
        LongTrack();
        var calls = new List<int>();
        _f.Player.AddOnceCompleteListener(() => calls.Add(1));
        _f.Player.AddOnceCompleteListener(() => calls.Add(2));
        _f.Player.Play();
        _f.Player.Stop();
        _f.Player.Play();
        _f.Player.Stop();
        // Both ran at the first stop, in the order added, and the second stop did not repeat them.
        Assert.Equal([1, 2], calls);
        _f.Player.AddOnceCompleteListener(() => calls.Add(3));
        _f.Player.Play();
        // End() also counts as completion: it fires the listener and leaves the time at the
        // timeline's length, 10.
        _f.Player.End();
        Assert.Equal([1, 2, 3], calls);
        Assert.Equal(10.0, _f.Player.Time);
    }

    [Fact]
    public void Track_lookups_muting_and_templates()
    {
        var counter = _f.Asset.CreateTrack<UITextCounterTrack>("score");
        counter.AddCounter(0, 1, new UITextCounterBehaviour());
        var slider = _f.Asset.CreateTrack<SliderTrack>("bar");
        slider.AddSlider(0, 1, new SliderBehaviour());
        var group = _f.Asset.CreateGroup("ui");
        var child = group.AddTrack<MarkerTrack>("inside");

        _f.Player.SetUICounter("score", 3, 9, "{0} pts");
        // The new values are read from the clip asset's template, so the setter changes the asset
        // itself.
        var template = ((UITextCounterClip)counter.Clips[0].Asset!).Template;
        Assert.Equal((3f, 9f, "{0} pts"), (template.StartValue, template.EndValue, template.Format));
        _f.Player.SetSlider("bar", 0.25f, 0.75f);
        Assert.Equal(0.75f, ((SliderClip)slider.Clips[0].Asset!).Template.EndValue);
        // "score" exists but is a counter track, so the cast throws; a name that is missing
        // altogether is only logged.
        Assert.Throws<InvalidCastException>(() => _f.Player.SetSlider("score", 0, 1));
        _f.Player.SetUICounter("absent", 0, 1);
        Assert.True(_f.Log.Contains("Can not get output track absent"));

        _f.Player.MuteGroup("ui", true);
        Assert.True(group.Muted && child.Muted);
        _f.Player.MuteTrack(1, true);
        Assert.True(slider.Muted);
        _f.Player.MuteTrack(9, true);
        Assert.True(_f.Log.Contains("Can't get track index 9"));
        // The group itself takes no index, but its child does: score is 0, bar is 1 and inside is
        // 2, so 3 finds nothing.
        Assert.Same(child, _f.Player.GetOutputTrack<MarkerTrack>(2));
        Assert.Null(_f.Player.GetOutputTrack<MarkerTrack>(3));

        var bare = new SceneObject("bare").AddComponent<TimelinePlayer>();
        Assert.Null(bare.GetOutputTrack("x"));
        Assert.True(_f.Log.Contains("TimelinePlayer has no timeline asset ???"));
        // Without a timeline asset a track lookup logs and returns null, whereas a jump throws.
        Assert.Throws<NullReferenceException>(() => bare.JumpTo("x"));
    }
}
