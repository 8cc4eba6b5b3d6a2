/*
 * Checks the custom timeline tracks for counters, sliders, time scale, time machine and events by
 * adding clips to the fixture's asset and looking at their effect. Tracks that drive a target are
 * bound to one first. Value tracks are sampled with EvaluateAt, which sets the time and frame
 * length by hand, while tests that depend on entering or leaving clips play the timeline through
 * Tick, at 60 frames a second. The event argument conversion is also called directly, without a
 * timeline.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Timeline;
using Engine.UI;
using Keelstone.Utilities.TimelineUtils;

namespace Keelstone.Tests.Utilities.TimelineUtils;

[Collection("Engine")]
public sealed class CustomTrackTests : IDisposable
{
    private readonly TimelineFixture _f = new();
    /// <summary>
    /// Read by the field initialiser, before the constructor body replaces it, so Dispose can put
    /// the old culture back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Expected texts such as "100.5" and "1,000.5" need a point for decimals and a comma for
    /// thousands, which a machine's own culture may not use.
    /// </summary>
    public CustomTrackTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _f.Dispose();
    }

    private Label BoundLabel(TrackAsset track)
    {
        var label = RectTransform.Create("Label").SceneObject.AddComponent<Label>();
        _f.Player.SetBinding(track, label);
        return label;
    }

    [Fact]
    public void A_ui_counter_runs_half_a_frame_ahead_of_its_clip()
    {
        var track = _f.Asset.CreateTrack<UITextCounterTrack>("counter");
        var updates = new List<float>();
        var events = new TextCounterEvent();
        events.AddListener(updates.Add);
        track.AddCounter(0, 1, new UITextCounterBehaviour { StartValue = 0, EndValue = 100, OnUpdate = events });
        var label = BoundLabel(track);

        _f.EvaluateAt(0.5, frame: 0.02);
        // Half of the 0.02 frame is added to the time: (0.5 + 0.01) of the way from 0 to 100 gives
        // 51.
        Assert.Equal("51", label.Text);
        Assert.Equal([51f], updates);

        // Near the end the half frame carries the value past the end.
        _f.EvaluateAt(0.995, frame: 0.02);
        // 0.995 + 0.01 = 1.005 of the clip, and progress is not clamped to 1, so the text shows
        // 100.5.
        Assert.Equal("100.5", label.Text);
    }

    [Theory]
    [InlineData(0.1236f, "0.124")]
    [InlineData(0.1234f, "0.123")]
    public void A_ui_counter_rounds_its_value_to_three_decimals(float curve, string expected)
    {
        var track = _f.Asset.CreateTrack<UITextCounterTrack>("counter");
        var updates = new List<float>();
        var events = new TextCounterEvent();
        events.AddListener(updates.Add);
        // With a custom curve, Curve itself is the progress, so the value from 0 to 1 equals it
        // and the evaluated time of 0.3 has no influence.
        track.AddCounter(0, 1, new UITextCounterBehaviour { StartValue = 0, EndValue = 1, CurveType = TimelineCurve.Custom, Curve = curve, OnUpdate = events });
        var label = BoundLabel(track);
        _f.EvaluateAt(0.3);
        Assert.Equal(expected, label.Text);
        // Listeners get the rounded value, not the raw one, and Single also demands exactly one
        // call per evaluation.
        Assert.Equal(float.Parse(expected, CultureInfo.InvariantCulture), updates.Single());
    }

    /// <summary>
    /// The raw values are 5 * 0.5 = 2.5 and 5 * 0.7 = 3.5. Rounding to even gives 2 and 4, where
    /// rounding halves up would give 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "2")]
    [InlineData(0.7f, "4")]
    public void A_scene_counter_rounds_ties_to_even(float curve, string expected)
    {
        var track = _f.Asset.CreateTrack<TextCounterTrack>("counter");
        track.AddCounter(0, 1, new TextCounterBehaviour { StartValue = 0, EndValue = 5, CurveType = TimelineCurve.Custom, Curve = curve });
        var text = new SceneObject("Text").AddComponent<WorldText>();
        _f.Player.SetBinding(track, text);
        _f.EvaluateAt(0.1);
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void A_custom_progress_slider_holds_its_value_and_unbound_tracks_do_nothing()
    {
        var track = _f.Asset.CreateTrack<SliderTrack>("slider");
        var settings = new SliderBehaviour { CurveType = TimelineCurve.Custom };
        settings.SetStartValue(0);
        settings.SetEndValue(8);
        settings.SetCurve(0.25f);
        track.AddSlider(0, 2, settings);
        var loose = _f.Asset.CreateTrack<UITextCounterTrack>("unbound");
        loose.AddCounter(0, 2, new UITextCounterBehaviour { EndValue = 10 });
        var slider = RectTransform.Create("Slider").SceneObject.AddComponent<Slider>();
        slider.MaxValue = 10;
        _f.Player.SetBinding(track, slider);
        // The counter track is given a slider, which is not a label, so it has nothing to write
        // to; the closing assertion demands that this logs no error or exception.
        _f.Player.SetBinding(loose, slider);

        foreach (var time in new[] { 0.1, 0.9, 1.7 })
        {
            _f.EvaluateAt(time);
            // 0.25 of the way from 0 to 8 is 2, at the start, middle and end of the clip alike.
            Assert.Equal(2f, slider.Value);
        }
        Assert.DoesNotContain(_f.Log.Entries, e => e.Kind is Engine.Diagnostics.LogKind.Exception or Engine.Diagnostics.LogKind.Error);
    }

    [Fact]
    public void A_time_scale_clip_holds_the_scale_while_active_and_restores_1()
    {
        var track = _f.Asset.CreateTrack<TimeScaleTrack>("slowmo");
        track.AddTimeScale(0.1, 0.2, 0.5f);
        var clock = _f.Runtime.Clock;
        // On unscaled time the clip does not slow its own player. Nine ticks then reach 0.15,
        // inside the clip from 0.1 to 0.3, and twelve more reach 0.35, past its end.
        _f.Player.UpdateMode = TimelineUpdateMode.UnscaledGameTime;
        _f.Player.Play();
        _f.Tick(9);
        Assert.Equal(0.5f, clock.TimeScale);
        _f.Tick(12);
        Assert.Equal(1f, clock.TimeScale);

        // Pausing halfway through the clip is the other way out of it, and must restore the scale
        // as well.
        _f.Player.Time = 0.15;
        _f.Player.Play();
        _f.Tick();
        _f.Player.Pause();
        Assert.Equal(1f, clock.TimeScale);
    }

    [Fact]
    public void Time_machine_clips_are_renamed_and_jump_to_the_first_marker_of_a_label()
    {
        var track = _f.Asset.CreateTrack<TimeMachineTrack>("machine");
        var first = track.AddClip(new TimeMachineClip { Action = TimeMachineBehaviour.TimeMachineAction.Marker, MarkerLabel = "loop" }, 0.2, 0.1);
        var second = track.AddClip(new TimeMachineClip { Action = TimeMachineBehaviour.TimeMachineAction.Marker, MarkerLabel = "loop" }, 0.5, 0.1);
        var never = track.AddClip(new TimeMachineClip { Action = TimeMachineBehaviour.TimeMachineAction.JumpToMarker, MarkerToJumpTo = "loop", Condition = TimeMachineBehaviour.Condition.Never }, 0.7, 0.1);
        var pause = track.AddClip(new TimeMachineClip { Action = TimeMachineBehaviour.TimeMachineAction.Pause }, 0.9, 0.1);
        var jump = track.AddClip(new TimeMachineClip { Action = TimeMachineBehaviour.TimeMachineAction.JumpToMarker, MarkerToJumpTo = "loop" }, 1.1, 0.1);
        var back = track.AddClip(new TimeMachineClip { Action = TimeMachineBehaviour.TimeMachineAction.JumpToTime, TimeToJumpTo = 1.5f }, 1.3, 0.1);

        _f.Player.Play();
        // Names follow from the action: the marker's label, the label jumped to, two bars for a
        // pause, or the target time. The Never condition leaves no trace in the name. U+FE0E asks
        // for the text form of the arrow.
        Assert.Equal(["● loop", "● loop", "↩\uFE0E  loop", "||", "↩\uFE0E  loop", "↩ 1.5"], new[] { first, second, never, pause, jump, back }.Select(c => c.DisplayName));

        var mixer = (TimeMachineMixerBehaviour)_f.Player.Graph!.Outputs[0].Mixer.Behaviour!;
        // Two markers share the label, at 0.2 and 0.5; the map keeps the first.
        Assert.Equal(0.2, mixer.MarkerClips["loop"]);
        _f.Tick(66); // passes the never-jump and the pause, reaches the jump at 1.1
        // The jump at 1.1 leads back to the marker at 0.2; the upper bound leaves room for a few
        // frames played since.
        Assert.InRange(_f.Player.Time, 0.2, 0.4);
        Assert.Equal(PlayState.Playing, _f.Player.State);
        // Input 3 is the fourth clip added, the pause. ClipExecuted shows that it was handled,
        // although the player went on playing.
        var pauseBehaviour = _f.Player.Graph!.Outputs[0].Mixer.GetInput(3).GetBehaviour<TimeMachineBehaviour>()!;
        Assert.True(pauseBehaviour.ClipExecuted);
    }

    [Fact]
    public void A_jump_to_time_clip_moves_the_player_from_the_next_evaluation()
    {
        var track = _f.Asset.CreateTrack<TimeMachineTrack>("machine");
        track.AddClip(new TimeMachineClip { Action = TimeMachineBehaviour.TimeMachineAction.JumpToTime, TimeToJumpTo = 0.05f }, 0.5, 0.5);
        _f.Player.Play();
        _f.Tick(31);
        // Tick 30 brings the player to the clip at 0.5. The range accepts the target of 0.05
        // itself or one further frame, about 0.067.
        Assert.InRange(_f.Player.Time, 0.05, 0.08);
    }

    public sealed class Door : Component
    {
        public readonly List<string> Calls = new();

        public void Open() => Calls.Add("open");

        public void OpenBy(int amount) => Calls.Add($"open by {amount}");

        public void Mode(DayOfWeek day) => Calls.Add($"mode {day}");
    }

    /// <summary>
    /// Registers the door's handlers and binds the track to the scene object, not to the component,
    /// which the event must find there. Registration is static and is repeated for each calling
    /// test, so registering the same key twice has to work.
    /// </summary>
    private (Door Door, TimelineEventTrack Track) DoorTrack()
    {
        TimelineEventHandlers.Register<Door>(nameof(Door.Open), d => d.Open());
        TimelineEventHandlers.Register<Door, int>(nameof(Door.OpenBy), (d, n) => d.OpenBy(n));
        TimelineEventHandlers.Register<Door, DayOfWeek>(nameof(Door.Mode), (d, m) => d.Mode(m));
        var track = _f.Asset.CreateTrack<TimelineEventTrack>("events");
        var target = new SceneObject("Door");
        var door = target.AddComponent<Door>();
        _f.Player.SetBinding(track, target);
        return (door, track);
    }

    [Fact]
    public void Timeline_events_call_registered_methods_with_converted_arguments_when_entered_forwards()
    {
        var (door, track) = DoorTrack();
        // A nested type's full name has a plus sign before Door, so the last dot in the key still
        // separates type from method.
        var type = typeof(Door).FullName!;
        track.AddEvent(0.1, 0.1, new TimelineEventBehaviour { HandlerKey = type + ".Open" });
        track.AddEvent(0.3, 0.1, new TimelineEventBehaviour { HandlerKey = type + ".OpenBy", IsMethodWithParam = true, ArgValue = " 7 " });
        track.AddEvent(0.5, 0.1, new TimelineEventBehaviour { HandlerKey = type + ".OpenBy", IsMethodWithParam = true, ArgValue = "seven" });
        track.AddEvent(0.7, 0.1, new TimelineEventBehaviour { HandlerKey = type + ".Mode", IsMethodWithParam = true, ArgValue = "3" });
        _f.Player.Play();
        _f.Tick(50);
        // Spaces around 7 are ignored, "seven" cannot be parsed yet the method is still called
        // with 0, and "3" becomes the enum member with that value, Wednesday.
        Assert.Equal(["open", "open by 7", "open by 0", "mode Wednesday"], door.Calls);

        // Jumping back into a clip fires nothing.
        _f.Player.Time = 0.15;
        _f.Tick();
        Assert.Equal(4, door.Calls.Count);
    }

    /// <summary>
    /// "none" in any casing and an empty key mean no handler and stay silent. A key needs a type
    /// before its last dot; without one it cannot be parsed, and with an unknown one the lookup
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("none", null)]
    [InlineData("NoNe", null)]
    [InlineData("", null)]
    [InlineData(".Open", "Unable to parse callback method: .Open")]
    [InlineData("Open", "Unable to parse callback method: Open")]
    [InlineData("Some.Other.Open", "Unable to find target behaviour: key Some.Other.Open typename Some.Other")]
    public void Timeline_event_keys_that_name_nothing_call_nothing(string key, string? error)
    {
        var (door, track) = DoorTrack();
        track.AddEvent(0, 0.5, new TimelineEventBehaviour { HandlerKey = key });
        _f.Player.Play();
        _f.Tick(3);
        Assert.Empty(door.Calls);
        // Failures reach the log, not the caller. Only the end of the message is compared, so a
        // prefix does not matter.
        var failures = _f.Log.Entries.Where(e => e.Kind == Engine.Diagnostics.LogKind.Exception).Select(e => e.Message).ToList();
        if (error is null) Assert.Empty(failures);
        else Assert.Contains(failures, m => m.EndsWith(error, StringComparison.Ordinal));
    }

    /// <summary>
    /// Double is not a supported argument type, so even "1" is refused. An int may have spaces and
    /// a sign but no fraction, and a float may use an exponent or thousands separators.
    /// </summary>
    [Theory]
    [InlineData(typeof(string), "abc", true)]
    [InlineData(typeof(float), "1e3", true)]
    [InlineData(typeof(float), "1,000.5", true)]
    [InlineData(typeof(int), " -4 ", true)]
    [InlineData(typeof(int), "4.5", false)]
    [InlineData(typeof(bool), " tRuE ", true)]
    [InlineData(typeof(bool), "yes", false)]
    [InlineData(typeof(double), "1", false)]
    public void Argument_text_is_checked_in_the_current_culture(Type type, string input, bool valid) =>
        Assert.Equal(valid, EventInvocationInfo.IsValidAsType(input, type));

    [Fact]
    public void Argument_text_converts_or_falls_back_to_zero()
    {
        Assert.Equal(1000.5f, EventInvocationInfo.ConvertToType<float>("1,000.5"));
        Assert.Equal(0, EventInvocationInfo.ConvertToType<int>("x"));
        Assert.True(EventInvocationInfo.ConvertToType<bool>(" TRUE "));
        // The unsupported double gives 0 although "2" is a number; no exception is thrown.
        Assert.Equal(0.0, EventInvocationInfo.ConvertToType<double>("2"));
        Assert.Equal("2", new TextCounterBehaviour().GetText(2.5f));
        Assert.Equal("4", new TextCounterBehaviour().GetText(3.5f));
    }
}
