/*
 * Checks when the session component tracks focus changes, new sessions and heartbeats. The tests
 * drive it through the simulated runtime, with focus notifications and frames of a chosen length,
 * and read the events from the fixture's Sent list. The constructor binds the service and device
 * info, starts the service, creates the component and runs one frame, then clears Sent so the
 * opening events do not count.
 */
using Engine.Injection;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Events;
using Integrations.Core.AnalyticServices.Session;

namespace Integrations.Tests.AnalyticServices;

[Collection("Engine")]
public sealed class SessionControllerTests : IDisposable
{
    private readonly AnalyticsFixture _f = new();
    private readonly SessionController _session;

    public SessionControllerTests()
    {
        // Both bindings must exist before the component is instantiated, since the container
        // supplies its dependencies at that point.
        _f.Container.BindInstance<IAnalyticServices>(_f.Service);
        _f.Container.BindInstance(_f.DeviceInfo);
        _f.Service.Start();
        _session = _f.Container.InstantiateComponentOnNewObject<SessionController>();
        _f.Tick();
        _f.Sent.Clear();
    }

    public void Dispose() => _f.Dispose();

    private List<Type> SentTypes() => _f.Sent.Select(s => s.Event.GetType()).ToList();

    /// <summary>
    /// Simulated time passes only in the tick between the two notifications, so the absence lasts
    /// exactly the given seconds.
    /// </summary>
    private void AwayFor(double seconds)
    {
        _f.Runtime.NotifyFocus(false);
        _f.Tick(seconds);
        _f.Runtime.NotifyFocus(true);
    }

    /// <summary>
    /// The limit itself still belongs to the old session: 600 seconds away gives FocusIn and keeps
    /// the id, while 600.001 gives SessionStarted and a new id.
    /// </summary>
    [Theory]
    [InlineData(600.0, typeof(FocusIn))]
    [InlineData(600.001, typeof(SessionStarted))]
    public void Coming_back_after_the_time_out_starts_a_new_session(double secondsAway, Type expected)
    {
        var firstId = _session.SessionId;
        AwayFor(secondsAway);
        // Heartbeats are left out because the long frame can bring them as well.
        Assert.Equal([typeof(FocusOut), expected], SentTypes().Where(t => t != typeof(Heartbeat)));
        Assert.Equal(expected == typeof(SessionStarted), _session.SessionId != firstId);
        Assert.Matches("^[0-9a-f]{32}$", _session.SessionId);
    }

    /// <summary>
    /// The first loss lies 1000 seconds before the return, beyond the limit of 600, but the second
    /// only 500. FocusIn at the end shows that the later loss counts.
    /// </summary>
    [Fact]
    public void Focus_gained_without_a_loss_tracks_nothing_and_a_second_loss_measures_from_the_later_one()
    {
        _f.Runtime.NotifyFocus(true);
        Assert.Empty(_f.Sent);

        _f.Runtime.NotifyFocus(false);
        _f.Tick(500);
        AwayFor(500);
        Assert.Equal([typeof(FocusOut), typeof(FocusOut), typeof(FocusIn)], SentTypes().Where(t => t != typeof(Heartbeat)));
    }

    [Fact]
    public void Heartbeats_come_every_30_seconds_and_restart_with_a_new_session()
    {
        int Beats() => _f.Sent.Count(s => s.Event is Heartbeat);
        // At 60 frames a second this is 60 seconds and five spare frames, which covers two beats
        // and absorbs rounding in the summed frame times.
        for (var i = 0; i < 60 * 60 + 5; i++) _f.Tick();
        Assert.Equal(2, Beats());

        AwayFor(700);
        _f.Sent.Clear();
        // After the new session, 1740 frames make 29 seconds and bring no beat; 62 more pass the
        // 30-second mark by two frames and bring one.
        for (var i = 0; i < 60 * 29; i++) _f.Tick();
        Assert.Equal(0, Beats());
        for (var i = 0; i < 62; i++) _f.Tick();
        Assert.Equal(1, Beats());
    }

    /// <summary>
    /// SessionStarted is also a GameLaunched, so OfType keeps both events. The component runs
    /// before Start here, and the session start carries true while the launch event after it
    /// carries false.
    /// </summary>
    [Fact]
    public void Only_the_first_reader_of_the_first_launch_flag_sees_it()
    {
        // The service's start read the flag first, so the session start does not carry it.
        using var fresh = new AnalyticsFixture();
        fresh.Container.BindInstance<IAnalyticServices>(fresh.Service);
        fresh.Container.BindInstance(fresh.DeviceInfo);
        fresh.Container.InstantiateComponentOnNewObject<SessionController>();
        fresh.Tick();
        fresh.Service.Start();
        var launches = fresh.Sent.Select(s => s.Event).OfType<GameLaunched>().ToList();
        Assert.Equal([typeof(SessionStarted), typeof(GameLaunched)], launches.Select(e => e.GetType()));
        Assert.Equal([true, false], launches.Select(e => e.FirstLaunch));
    }
}
