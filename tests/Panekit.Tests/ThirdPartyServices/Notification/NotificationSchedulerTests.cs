/*
 * Checks the shared scheduling logic of BasePlatformNotificationService through PlatformService, a
 * subclass that records each platform step as a string. The tests feed it small CSV tables, a fake
 * clock and a recording log, then either fire the table-load signal, which runs the whole set-up,
 * or schedule one reminder by id. Results are read from the recorded calls and log lines. Since
 * the clock decides the fire hour, tests that need another start time move it before the signal is
 * fired.
 */
using Engine.Injection;
using Engine.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Events;
using Keelstone.Tablora.Signals;
using Keelstone.Utilities.LogService;
using Panekit.Blueprints;
using Panekit.Tests.Support;
using Panekit.ThirdPartyServices.Notification;

namespace Panekit.Tests.ThirdPartyServices.Notification;

public sealed class NotificationSchedulerTests
{
    /// <summary>
    /// TimeToShow holds hours, minutes and seconds, and hours may pass 24: "26,0,15" becomes a
    /// delay of 1.02:00:15. Fields with commas need their quotes. Title and Body are keys into the
    /// text table, except Random, which asks for a random-able text row.
    /// </summary>
    private const string Reminders = """
        Id,HourRangeShow,TimeToShow,RandomAble,Title,Body
        comeback,"8,22","2,30,0",TRUE,comeback,comeback
        lucky,"0,24","26,0,15",TRUE,Random,Random
        daily_gift,"8,22","24,0,0",FALSE,comeback,comeback
        """;

    /// <summary>
    /// Only lucky_text is random-able, so the random choice has one possible result and the tests
    /// can expect its exact text.
    /// </summary>
    private const string Texts = """
        Id,Title,Body,RandomAble
        comeback,Come back to {game},{hero} misses you in {game},FALSE
        daily_gift,Your gift,Open it in {game},FALSE
        lucky_text,Lucky {hero},A spin is waiting,TRUE
        """;

    private readonly DiContainer _container = new();
    private readonly RecordingLogService _log = new();
    /// <summary>
    /// Starts at midnight, so a delay in hours is also the hour at which the reminder fires.
    /// </summary>
    private readonly FakeClock _clock = new(new DateTime(2025, 3, 10, 0, 0, 0, DateTimeKind.Local));
    private readonly RecordingAnalytics _analytics = new();
    private readonly NotificationMappingHelper _mapping = new("Zestrel");

    public NotificationSchedulerTests()
    {
        // Declared before any test creates a service on this container's bus. xUnit builds a new
        // instance of the class for each test, so nothing carries over.
        _container.DeclareSignal<LoadBlueprintDataSucceedSignal>();
        _mapping.ReplacementCustoms["hero"] = "Rex";
    }

    /// <summary>
    /// Every service made here shares the same bus, log and clock, so a second one in a test adds
    /// to the same log lines.
    /// </summary>
    private PlatformService Service(string reminders = Reminders, string texts = Texts) => new(_container, Tables.Read<PanekitNotificationBlueprint>(reminders),
        Tables.Read<PanekitNotificationDataBlueprint>(texts), _mapping, _log, _analytics, _clock);

    [Fact]
    public void After_a_table_load_every_random_able_reminder_is_scheduled_in_table_order_with_its_texts_and_hour_range()
    {
        // From 09:00, 2:30 lands at 11:30 and 26:00:15 at 11:00:15 the next day, both inside their
        // ranges. From midnight the first would fire at 02:30 and be dropped.
        _clock.Now = _clock.Now.AddHours(9);
        var service = Service();
        service.SetUpNotification();
        // Calling the set-up before the tables are loaded must not touch the platform; the work
        // waits for the signal.
        Assert.Empty(service.Calls);

        _container.SignalBus.Fire(new LoadBlueprintDataSucceedSignal());

        Assert.True(service.IsInitialized);
        // Old reminders are cancelled before new ones are sent; the reverse order would wipe the
        // new ones. The daily_gift row is missing because its RandomAble is FALSE.
        Assert.Equal(
        [
            "permission", "register", "opened?", "cancel",
            "send Come back to Zestrel | Rex misses you in Zestrel | 03-10 11:30:00 | 02:30:00",
            "send Lucky Rex | A spin is waiting | 03-11 11:00:15 | 1.02:00:15",
        ], service.Calls);
        Assert.Equal(2, _log.Texts(LogLevel.LOG).Count(t => t.StartsWith("quellmark: Notification Schedule: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The rule compares whole hours, 8 &lt; hour &lt; 22: 08:30 is refused because its hour is 8,
    /// while 21:59 passes with hour 21.
    /// </summary>
    [Theory]
    [InlineData(8, 30, false)]
    [InlineData(22, 0, false)]
    [InlineData(21, 59, true)]
    [InlineData(9, 0, true)]
    [InlineData(7, 59, false)]
    public void A_reminder_is_sent_only_when_its_fire_hour_lies_strictly_inside_the_range(int hours, int minutes, bool sent)
    {
        var service = Service();

        service.SetupCustomNotification("comeback", new TimeSpan(hours, minutes, 0));

        Assert.Equal(sent, service.Calls.Any(c => c.StartsWith("send ", StringComparison.Ordinal)));
        // The schedule line is logged even for a reminder that is then dropped, so it does not
        // prove that anything was sent.
        Assert.Single(_log.Texts(LogLevel.LOG), t => t.StartsWith("quellmark: Notification Schedule: Come back to Zestrel - Rex misses you in Zestrel - ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reminder_left_out_of_the_random_set_up_is_still_scheduled_by_its_id_and_an_unknown_id_does_nothing()
    {
        var service = Service();

        service.SetupCustomNotification("daily_gift");
        // Its time, 02:00:15 the next day, lies inside 0 to 24, yet this call neither sends nor
        // logs; the single log line checked below belongs to daily_gift.
        service.SetupCustomNotification("lucky");
        service.SetupCustomNotification("nobody");

        // Without a delay the row's own time applies: 24 hours lands on midnight, outside 8 to 22, so it is dropped.
        Assert.Empty(service.Calls);
        Assert.Equal(["quellmark: Notification Schedule: Your gift - Open it in Zestrel - 03/11/2025 00:00:00"], _log.Texts(LogLevel.LOG));
        // The given delay replaces the row's 24 hours, and noon falls inside 8 to 22.
        service.SetupCustomNotification("daily_gift", TimeSpan.FromHours(12));
        Assert.Equal(["send Your gift | Open it in Zestrel | 03-10 12:00:00 | 12:00:00"], service.Calls);
    }

    /// <summary>
    /// A placeholder is anything between two braces, even with spaces or nothing inside, and a
    /// repeated one is replaced each time. An opening brace without its partner stays as it is.
    /// </summary>
    [Theory]
    [InlineData("{game}", "Zestrel")]
    [InlineData("Play {game} with {hero}, {hero}!", "Play Zestrel with Rex, Rex!")]
    [InlineData("{unknown name} and {}", "Zestrel and Zestrel")]
    [InlineData("no braces { here", "no braces { here")]
    public async Task Placeholders_become_their_replacement_or_else_the_product_name(string text, string formatted) =>
        Assert.Equal(formatted, await _mapping.GetFormatString(text));

    [Fact]
    public void Without_a_random_text_row_a_random_title_stays_empty_and_a_missing_text_key_stops_the_set_up_with_a_warning()
    {
        _clock.Now = _clock.Now.AddHours(9);
        const string noRandom = "Id,Title,Body,RandomAble\ncomeback,Hi,There,FALSE\n";
        var service = Service(texts: noRandom);
        _container.SignalBus.Fire(new LoadBlueprintDataSucceedSignal());
        Assert.Contains("send Hi | There | 03-10 11:30:00 | 02:30:00", service.Calls);
        // The reminder is still sent, with an empty title and body, when no random-able text
        // exists.
        Assert.Contains("send  |  | 03-11 11:00:15 | 1.02:00:15", service.Calls);
        Assert.Contains("There is no item can random in PanekitNotificationDataBlueprint, ignore random", _log.Texts(LogLevel.WARNING));

        const string missing = "Id,HourRangeShow,TimeToShow,RandomAble,Title,Body\nfirst,\"0,24\",\"1,0,0\",TRUE,gone,gone\n";
        var broken = Service(reminders: missing);
        // The unknown key "gone" must end the set-up with a logged warning; an exception escaping
        // from Fire would fail the test.
        broken.SetUpNotification();
        _container.SignalBus.Fire(new LoadBlueprintDataSucceedSignal());
        Assert.DoesNotContain(broken.Calls, c => c.StartsWith("send ", StringComparison.Ordinal));
        Assert.Contains(_log.Texts(LogLevel.WARNING), t => t.StartsWith("Notification set-up stopped: ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_opening_from_a_reminder_is_tracked_under_its_title_with_its_body()
    {
        Service().Opened(new NotificationContent("Come back", "Rex waits"));

        var tracked = Assert.IsType<CustomEvent>(Assert.Single(_analytics.Tracked));
        Assert.Equal("LocalNotificationOpened", tracked.EventName);
        // The title is the property's name and the body its value, so each reminder title gives
        // its own property.
        Assert.Equal(new Dictionary<string, object?> { ["Come back"] = "Rex waits" }, tracked.EventProperties);
        Assert.Contains("quellmark: Notification Opened: Come back - Rex waits", _log.Texts(LogLevel.LOG));
    }

    private sealed class PlatformService(DiContainer container, PanekitNotificationBlueprint reminders, PanekitNotificationDataBlueprint texts,
        NotificationMappingHelper mapping, ILogService log, IAnalyticServices analytics, FakeClock clock)
        : BasePlatformNotificationService(container.SignalBus, reminders, texts, mapping, log, analytics, clock)
    {
        /// <summary>
        /// Property initializers run before the base constructor in C#, so the list exists even if
        /// an override is called from there.
        /// </summary>
        public List<string> Calls { get; } = new();

        public void Opened(NotificationContent content) => TrackEventClick(content);

        public override Task CheckPermission()
        {
            Calls.Add("permission");
            // An already completed task lets an awaiting set-up go on without a pause, so tests
            // can assert right after Fire.
            return Task.CompletedTask;
        }

        public override void CancelNotification() => Calls.Add("cancel");

        public override void SendNotification(string title, string body, DateTime fireTime, TimeSpan delay) =>
            Calls.Add($"send {title} | {body} | {fireTime:MM-dd HH:mm:ss} | {delay}");

        protected override void RegisterNotification() => Calls.Add("register");

        protected override void CheckOpenedByNotification() => Calls.Add("opened?");
    }

    private sealed class RecordingAnalytics : IAnalyticServices
    {
        /// <summary>
        /// UserProperties needs the service itself, so it is created in the constructor, where this
        /// can be used.
        /// </summary>
        public RecordingAnalytics() => UserProperties = new UserProperties(this);

        public UserProperties UserProperties { get; }

        public List<IEvent> Tracked { get; } = new();

        public void Start()
        {
        }

        public void Track(IEvent trackedEvent) => Tracked.Add(trackedEvent);
    }
}
