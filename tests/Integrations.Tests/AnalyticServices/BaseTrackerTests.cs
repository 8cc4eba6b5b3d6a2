/*
 * Checks how a tracker turns tracked events into named records with data. Each test tracks events
 * through the fixture's service; they reach RecordingTracker over the signal bus, and its
 * overrides store what the base class hands them. The constructor starts the service and clears
 * the record, so a test sees only its own events. The config object is shared with the tracker and
 * read through its properties, so a test can change the rules between two Track calls.
 */
using Engine.Diagnostics;
using Engine.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Events;
using Integrations.Core.AnalyticServices.Trackers;

namespace Integrations.Tests.AnalyticServices;

public sealed class RecordingTracker : BaseTracker
{
    /// <summary>
    /// Field initializers run before the base constructor, so the base class can already reach this
    /// source through TrackerReady while it is being built.
    /// </summary>
    private readonly TaskCompletionSource<bool> _ready = new();

    public RecordingTracker(SignalBus bus, AnalyticsEventCustomizationConfig config, bool readyAtOnce = true) : base(bus, new AnalyticConfig())
    {
        // The base constructor has finished by now, so code it runs sees Config as null; the
        // overrides below use null-conditional access for that reason.
        Config = config;
        if (readyAtOnce) _ready.TrySetResult(true);
    }

    public AnalyticsEventCustomizationConfig Config { get; }
    public List<(string Name, Dictionary<string, object?>? Data)> Events { get; } = new();
    public List<Dictionary<string, object>> Props { get; } = new();
    public List<IEvent> Delegated { get; } = new();
    /// <summary>
    /// Stays null unless a test sets it, which leaves the tracker with no delegates.
    /// </summary>
    public Dictionary<Type, EventDelegate>? Delegates { get; set; }

    /// <summary>
    /// TrySetResult makes a second call harmless, where SetResult would throw on a completed
    /// source.
    /// </summary>
    public void MakeReady() => _ready.TrySetResult(true);

    protected override TaskCompletionSource<bool> TrackerReady => _ready;
    protected override HashSet<Type>? IgnoreEvents => Config?.IgnoreEvents;
    /// <summary>
    /// Falls back to an empty set, which filters nothing out, while Config is still null.
    /// </summary>
    protected override HashSet<string> IncludeEvents => Config?.IncludeEvents ?? [];
    protected override Dictionary<string, string>? CustomEventKeys => Config?.CustomEventKeys;
    protected override Dictionary<Type, EventDelegate>? CustomEventDelegates => Delegates;
    protected override void OnChangedProps(Dictionary<string, object> changedProps) => Props.Add(changedProps);
    protected override void OnEvent(string name, Dictionary<string, object?>? data) => Events.Add((name, data));
    protected override Task TrackerSetup() => Task.CompletedTask;
    protected override void SetUserId(string? userId) { }
}

/// <summary>
/// Both fields become the key item_name once names are put in snake case, so this event cannot be
/// turned into one set of properties.
/// </summary>
public sealed class Clashing : IEvent
{
    public int ItemName;
    public int item_name;
}

/// <summary>
/// xUnit runs the classes of one collection one after another, so no other class marked "Engine"
/// runs beside this one.
/// </summary>
[Collection("Engine")]
public sealed class BaseTrackerTests : IDisposable
{
    private readonly AnalyticsFixture _f = new();
    private readonly AnalyticsEventCustomizationConfig _config = new();
    private readonly RecordingTracker _tracker;

    public BaseTrackerTests()
    {
        _tracker = new RecordingTracker(_f.Bus, _config);
        _f.Service.Start();
        // Starting the service tracks a launch event of its own; without this, Events[0] would not
        // be the first event of the test.
        _tracker.Events.Clear();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The custom key is looked up by class name, SessionStarted, and replaces session_started;
    /// FocusIn has no entry and becomes focus_in. Member names are put in snake case too, and an
    /// event without members still gets an empty dictionary, not null.
    /// </summary>
    [Fact]
    public void Records_are_named_by_class_and_members_with_custom_keys_taking_precedence()
    {
        _config.CustomEventKeys["SessionStarted"] = "session_begin";
        _f.Service.Track(new SessionStarted { InstallId = "i", FirstLaunch = true });
        _f.Service.Track(new FocusIn());

        Assert.Equal("session_begin", _tracker.Events[0].Name);
        Assert.Equal(new Dictionary<string, object?> { ["install_id"] = "i", ["first_launch"] = true }, _tracker.Events[0].Data);
        Assert.Equal("focus_in", _tracker.Events[1].Name);
        Assert.Empty(_tracker.Events[1].Data!);
    }

    /// <summary>
    /// A CustomEvent skips the renaming rules: MyEvent keeps its name although a custom key exists
    /// for it, and its properties go out as the same dictionary, with the key Level unchanged.
    /// </summary>
    [Fact]
    public void Custom_events_go_out_under_their_own_name_and_an_empty_name_sends_nothing()
    {
        _config.CustomEventKeys["MyEvent"] = "renamed";
        var props = new Dictionary<string, object?> { ["Level"] = 3 };
        _f.Service.Track(new CustomEvent { EventName = "MyEvent", EventProperties = props });
        _f.Service.Track(new CustomEvent { EventName = "snake_event" });
        _f.Service.Track(new CustomEvent { EventName = "" });

        Assert.Equal(["MyEvent", "snake_event"], _tracker.Events.Select(e => e.Name));
        Assert.Same(props, _tracker.Events[0].Data);
    }

    [Fact]
    public void The_include_list_and_the_ignore_list_filter_by_final_name_and_exact_class()
    {
        // The include list holds final names, so focus_in is matched and not FocusIn. While it has
        // entries, everything else is dropped, custom events too.
        _config.IncludeEvents.Add("focus_in");
        _config.IgnoreEvents.Add(typeof(GameLaunched));
        _f.Service.Track(new FocusIn());
        _f.Service.Track(new FocusOut());
        _f.Service.Track(new CustomEvent { EventName = "other" });
        Assert.Equal(["focus_in"], _tracker.Events.Select(e => e.Name));

        // An empty include list lets all names through, which leaves the ignore list to decide.
        // SessionStarted derives from the ignored GameLaunched and still goes out, because only
        // the exact class is ignored.
        _config.IncludeEvents.Clear();
        _f.Service.Track(new GameLaunched());
        _f.Service.Track(new SessionStarted());
        Assert.Equal(["focus_in", "session_started"], _tracker.Events.Select(e => e.Name));
    }

    /// <summary>
    /// FocusOut is both delegated and ignored here. The delegate still receives it once, and
    /// OnEvent is not called, so a delegate replaces the normal path instead of adding to it.
    /// </summary>
    [Fact]
    public void A_delegate_takes_its_exact_class_before_the_ignore_rule()
    {
        _tracker.Delegates = new() { [typeof(FocusOut)] = (e, _) => _tracker.Delegated.Add(e) };
        _config.IgnoreEvents.Add(typeof(FocusOut));
        _f.Service.Track(new FocusOut());
        Assert.Single(_tracker.Delegated);
        Assert.Empty(_tracker.Events);
    }

    [Fact]
    public void A_tracker_that_is_not_ready_holds_events_and_their_properties_until_it_is()
    {
        // This second tracker listens on the same bus but has its own config and is not ready,
        // while the shared one goes on recording at once.
        var late = new RecordingTracker(_f.Bus, new AnalyticsEventCustomizationConfig(), readyAtOnce: false);
        _f.Service.UserProperties.UserCsLevel = "7";
        _f.Service.Track(new FocusIn());
        _f.Service.Track(new FocusOut());
        Assert.Empty(late.Events);

        late.MakeReady();
        _f.Tick();
        // Held events come out in the order they were tracked. The changed property arrives in a
        // single OnChangedProps call, not once for each held event.
        Assert.Equal(["focus_in", "focus_out"], late.Events.Select(e => e.Name));
        Assert.Equal("7", Assert.Single(late.Props)["user_cs_level"]);
    }

    /// <summary>
    /// The clash shows up as a logged exception that names the key; Track does not throw, and the
    /// FocusIn after it is delivered as usual.
    /// </summary>
    [Fact]
    public void Members_that_map_to_one_key_fail_that_event_only()
    {
        _f.Service.Track(new Clashing());
        _f.Service.Track(new FocusIn());
        Assert.Equal(["focus_in"], _tracker.Events.Select(e => e.Name));
        Assert.Contains(_f.Log.Entries, e => e.Kind == LogKind.Exception && e.Message.Contains("item_name"));
    }
}
