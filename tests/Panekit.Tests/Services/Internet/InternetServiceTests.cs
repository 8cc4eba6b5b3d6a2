/*
 * Checks the internet service in three areas: reading the time from a web reply, counting elapsed
 * days, and watching connectivity. Time requests go to a loopback server that holds, serves or
 * fails the reply, and errors are counted in a recording log. The connectivity test replaces the
 * platform's answer with a settable fake and moves the runtime clock by hand.
 */
using Engine.Net;
using Keelstone.Utilities.LogService;
using Panekit.Services.Internet;
using Panekit.Tests.Support;

namespace Panekit.Tests.Services.Internet;

[Collection("Engine")]
public sealed class InternetServiceTests
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(10);

    // Whether the task ends within the guard, so a hung request fails the test instead of stalling the run.
    private static async Task<bool> Ends(Task task) => await Task.WhenAny(task, Task.Delay(Guard)) == task;

    private readonly RecordingLogService _log = new();

    /// <summary>
    /// The base address ends in /api and the service asks for ip below it, which is the path the
    /// tests serve and count. A null timeout leaves the choice to the service.
    /// </summary>
    private InternetService Service(LoopbackServer server, HttpService http, TimeSpan? timeout = null) =>
        new(_log, new FakeReachability(), http, server.Origin + "/api", timeout);

    [Fact]
    public async Task A_reply_that_never_comes_is_cut_at_the_time_out_and_answers_the_default_date_after_logging_no_internet()
    {
        using var server = new LoopbackServer();
        server.Hold();
        using var http = new HttpService();

        // Not awaited here, so that Ends can race it against the guard.
        var request = Service(server, http, TimeSpan.FromMilliseconds(300)).GetCurrentTimeAsync();

        Assert.True(await Ends(request), "The request ended by its time-out, not by the server.");
        Assert.Equal(default, await request);
        // One hit means the cut request was not tried again.
        Assert.Equal(1, server.Hits("api/ip"));
        // Once by the request, once by the time operation that got no reply.
        Assert.Equal(["No internet!", "No internet!"], _log.Texts(LogLevel.ERROR));
    }

    /// <summary>
    /// errors is the number of error lines per call: JSON without usable times logs none, an empty
    /// body one, and a 404 two. Only the first row parses.
    /// </summary>
    [Theory]
    [InlineData("{\"datetime\":\"2025-03-10T09:30:00+02:00\",\"utc_datetime\":\"2025-03-10T07:30:00+00:00\",\"timezone\":\"x\"}", 200, true, 0)]
    [InlineData("{\"timezone\":\"x\"}", 200, false, 0)]
    [InlineData("{\"datetime\":\"soon\",\"utc_datetime\":\"\"}", 200, false, 0)]
    [InlineData("", 200, false, 1)]
    [InlineData("gone", 404, false, 2)]
    public async Task A_reply_gives_both_times_in_local_time_or_the_default_date(string body, int status, bool parses, int errors)
    {
        using var server = new LoopbackServer();
        server.Serve("/api/ip", body, status);
        using var http = new HttpService();
        var service = Service(server, http);

        var local = service.GetCurrentTimeAsync();
        Assert.True(await Ends(local));
        var utc = service.GetCurrentUTCTimeAsync();
        Assert.True(await Ends(utc));

        // 09:30 at +02:00 and 07:30 at UTC are the same instant, so both calls expect one local
        // time, whatever the machine's zone.
        var expected = parses ? DateTimeOffset.Parse("2025-03-10T07:30:00+00:00").LocalDateTime : default;
        Assert.Equal(expected, await local);
        Assert.Equal(expected, await utc);
        Assert.Equal(errors * 2, _log.Texts(LogLevel.ERROR).Count());
    }

    /// <summary>
    /// From 23:59 to 00:01 is two minutes, so no new day; 49 hours make 2 whole days; a clock
    /// behind the compared time gives false and 0, not a negative count.
    /// </summary>
    [Theory]
    [InlineData("2025-03-10 10:00", "2025-03-11 09:59", false, 0)]
    [InlineData("2025-03-10 10:00", "2025-03-11 10:00", true, 1)]
    [InlineData("2025-03-10 23:59", "2025-03-11 00:01", false, 0)]
    [InlineData("2025-03-10 10:00", "2025-03-12 11:00", true, 2)]
    [InlineData("2025-03-10 10:00", "2025-03-08 10:00", false, 0)]
    public void Days_are_elapsed_24_hours_not_calendar_dates(string compare, string now, bool different, int wholeDays)
    {
        using var http = new HttpService();
        var service = new InternetService(_log, new FakeReachability(), http);
        var a = DateTime.Parse(compare, System.Globalization.CultureInfo.InvariantCulture);
        var b = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(different, service.IsDifferentDay(a, b));
        Assert.Equal(wholeDays, service.ToTalDiffDay(a, b));
    }

    [Fact]
    public void Connectivity_follows_the_platform_every_two_seconds_and_is_assumed_until_the_first_check()
    {
        using var runtime = new TestRuntime();
        using var http = new HttpService();
        var reachability = new FakeReachability { Reachability = NetworkReachability.NotReachable };
        using var service = new InternetService(_log, reachability, http);
        Assert.True(service.IsInternetAvailable);

        service.Initialize();
        // Initialize checks at once instead of waiting for the first interval.
        Assert.False(service.IsInternetAvailable);

        reachability.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        runtime.TickSeconds(1.5);
        Assert.False(service.IsInternetAvailable);
        // 2.1 s since Initialize, just past the two-second interval that 1.5 s fell short of.
        runtime.TickSeconds(0.6);
        Assert.True(service.IsInternetAvailable);
    }

    private sealed class FakeReachability : INetworkReachability
    {
        public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}
