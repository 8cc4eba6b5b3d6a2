/*
 * Exercises AdjustTracker through a real analytics service and checks the lines it leaves in
 * analytics-adjust.jsonl. Start builds the tracker on the fixture's bus and starts the service; a
 * test then tracks events and reads the file back, one JSON object per line. Diagnostics are
 * checked through the fixture's captured log instead of the file. xUnit builds a new instance of
 * the class for each test, so each one has its own fixture.
 */
using System.Globalization;
using Engine.Diagnostics;
using Keelstone.Utilities.LogService;
using Newtonsoft.Json.Linq;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.AdRevenue;
using Integrations.Core.AnalyticServices.Events;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.AdjustAnalyticTracker;
using Integrations.Tests.AnalyticServices;

namespace Integrations.Tests.ServiceImplementation;

[Collection("Engine")]
public sealed class AdjustTrackerTests : IDisposable
{
    private readonly AnalyticsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private List<JObject> Lines() =>
        File.ReadAllLines(Path.Combine(_f.DataDirectory, "analytics-adjust.jsonl")).Select(JObject.Parse).ToList();

    /// <summary>
    /// The tracker is constructed before the service starts, and the tests count on its setup being
    /// finished on return. Without a config it gets an empty one, which is what produces the
    /// "CustomEventKeys is empty" error checked below.
    /// </summary>
    private AdjustTracker Start(bool debug, AnalyticsEventCustomizationConfig? config = null)
    {
        var tracker = new AdjustTracker(new LogService(), _f.Bus, new AnalyticConfig("app-token", debug), config ?? new AnalyticsEventCustomizationConfig());
        _f.Service.Start();
        return tracker;
    }

    [Theory]
    [InlineData(true, "sandbox")]
    [InlineData(false, "production")]
    public void The_debug_flag_chooses_the_environment(bool debug, string environment)
    {
        Start(debug);
        // No event has been tracked yet, so the first line comes from setup alone.
        Assert.Equal(environment, (string?)Lines()[0]["environment"]);
        Assert.Equal("app-token", (string?)Lines()[0]["app_token"]);
        Assert.True(Adjust.Config!.SendInBackground);
        Assert.Contains("setting up adjust tracker", _f.Log.Messages(LogKind.Info));
        Assert.Contains("CustomEventKeys is empty, please Init in your ProjectInstaller", _f.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void Events_go_out_under_their_token_with_present_values_in_the_devices_number_format()
    {
        // The two entries show both ways to a token: a CustomEvent goes out under its own
        // EventName ("spawn") and its map entry is ignored, while FocusIn is looked up by type
        // name and becomes "tok123".
        var config = new AnalyticsEventCustomizationConfig { CustomEventKeys = { ["CustomEvent"] = "unused", ["FocusIn"] = "tok123" } };
        Start(debug: false, config);
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes 1.5 as "1,5", so the assertion fails if values are formatted
        // invariantly. The finally block restores the culture so that later code on this thread is
        // unaffected.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            _f.Service.Track(new CustomEvent { EventName = "spawn", EventProperties = new() { ["price"] = 1.5, ["none"] = null } });
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        _f.Service.Track(new FocusIn());

        var spawn = Lines().Single(l => (string?)l["event_token"] == "spawn");
        // Whole-object equality also proves that the null "none" value was left out.
        Assert.Equal(new JObject { ["price"] = "1,5" }, spawn["callback_parameters"]);
        Assert.Contains(Lines(), l => (string?)l["event_token"] == "tok123");
        Assert.DoesNotContain(_f.Log.Messages(LogKind.Error), m => m.StartsWith("CustomEventKeys"));
    }

    [Fact]
    public void Ad_revenue_is_always_sent_as_revenue()
    {
        // Both filters are set against the ad event, one by listing only another name and one by
        // ignoring its type, yet the revenue line must still appear.
        var config = new AnalyticsEventCustomizationConfig { IncludeEvents = { "only_this" }, IgnoreEvents = { typeof(AdsRevenueEvent) } };
        var tracker = Start(debug: false, config);
        _f.Service.Track(new AdsRevenueEvent { AdsRevenueSourceId = AdRevenueConstants.ARSourceAdMob, AdNetwork = "net", AdUnit = "unit", AdFormat = "Banner", Placement = "home", Currency = "USD", Revenue = 0.25 });

        var revenue = Lines().Single(l => l["ad_revenue"] != null);
        Assert.Equal("admob_sdk", (string?)revenue["ad_revenue"]);
        Assert.Equal(0.25, (double)revenue["revenue"]!);
        Assert.Equal(("USD", "net", "unit", "home"), ((string?)revenue["currency"], (string?)revenue["ad_revenue_network"], (string?)revenue["ad_revenue_unit"], (string?)revenue["ad_revenue_placement"]));
        Assert.DoesNotContain("Banner", revenue.ToString());

        // Called directly with an event of the wrong type, the tracker logs an error and does not
        // throw.
        tracker.TrackAdsRevenue(new FocusIn(), null);
        Assert.Contains("trackedEvent in AdsRevenue is not of correct type", _f.Log.Messages(LogKind.Error));
    }
}
