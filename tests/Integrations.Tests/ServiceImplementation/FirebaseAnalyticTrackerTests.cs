/*
 * Checks which events, parameters and user properties FirebaseAnalyticTracker lets through and in
 * what form they are written to analytics-firebase.jsonl. The constructor sets up the tracker and
 * starts the service, so a test only tracks events and looks them up by name with Sent. A refused
 * event is recognised by two signs: it has no line in the file, and the captured log holds an
 * error naming the reason. The name rules are also tested directly, through
 * FirebaseExtension.IsNameValid.
 */
using Engine.Diagnostics;
using Newtonsoft.Json.Linq;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Events;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.FirebaseAnalyticTracker;
using Integrations.Tests.AnalyticServices;

namespace Integrations.Tests.ServiceImplementation;

[Collection("Engine")]
public sealed class FirebaseAnalyticTrackerTests : IDisposable
{
    private readonly AnalyticsFixture _f = new();

    /// <summary>
    /// The tracker is constructed on the bus before the service starts, the same order the other
    /// tracker tests use. Its reference can be dropped because the tests reach it only through the
    /// service.
    /// </summary>
    public FirebaseAnalyticTrackerTests()
    {
        _ = new FirebaseAnalyticTracker(_f.Bus, new AnalyticConfig(), new AnalyticsEventCustomizationConfig());
        _f.Service.Start();
    }

    public void Dispose() => _f.Dispose();

    private List<JObject> Lines()
    {
        var path = Path.Combine(_f.DataDirectory, "analytics-firebase.jsonl");
        return File.ReadAllLines(path).Select(JObject.Parse).ToList();
    }

    /// <summary>
    /// Takes the newest line with that event name, or null if there is none. Null is how the tests
    /// recognise a refused event.
    /// </summary>
    private JObject? Sent(string name) => Lines().LastOrDefault(l => (string?)l["event"] == name);

    /// <summary>
    /// The long names sit on either side of the limit: three groups of 11 characters plus 7 make
    /// 40, which is valid, and one more makes 41. "éab" is reported for its characters, not for its
    /// first letter. The reserved prefixes include the underscore, so "ga_x" is refused and "gax"
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(null, "Name is null")]
    [InlineData("abcdefghij_abcdefghij_abcdefghij_abcdefg", "Valid")]
    [InlineData("abcdefghij_abcdefghij_abcdefghij_abcdefgh", "Name is too long")]
    [InlineData("1abc", "Name does not start with letter")]
    [InlineData("ab-c", "Name contains special characters")]
    [InlineData("éab", "Name contains special characters")]
    [InlineData("firebase_x", "Name is reserved from google")]
    [InlineData("google_x", "Name is reserved from google")]
    [InlineData("ga_x", "Name is reserved from google")]
    [InlineData("gax", "Valid")]
    public void Names_follow_the_back_ends_rules(string? name, string expected)
    {
        Assert.Equal(expected, FirebaseExtension.IsNameValid(name));
    }

    [Fact]
    public void Parameters_are_typed_and_one_bad_parameter_refuses_the_event()
    {
        // Numbers stay JSON numbers, while the boolean and the list arrive as their JSON text,
        // "true" and "[1]".
        _f.Service.Track(new CustomEvent { EventName = "typed", EventProperties = new() { ["n"] = 3, ["d"] = 1.5, ["t"] = "x", ["b"] = true, ["l"] = new List<int> { 1 } } });
        _f.Service.Track(new CustomEvent { EventName = "alone", EventProperties = new() { ["v"] = null } });
        // A text value of 100 characters is accepted and one of 101 is not. "too_long" also
        // carries a good parameter, "ok", to show that the whole event is dropped and not just the
        // bad value.
        _f.Service.Track(new CustomEvent { EventName = "limit", EventProperties = new() { ["v"] = new string('a', 100) } });
        _f.Service.Track(new CustomEvent { EventName = "too_long", EventProperties = new() { ["ok"] = 1, ["v"] = new string('a', 101) } });
        _f.Service.Track(new CustomEvent { EventName = "bad_key", EventProperties = new() { ["1x"] = 1 } });
        _f.Service.Track(new CustomEvent { EventName = "ga_reserved" });

        var typed = (JObject)Sent("typed")!["parameters"]!;
        Assert.Equal(JTokenType.Integer, typed["n"]!.Type);
        Assert.Equal(JTokenType.Float, typed["d"]!.Type);
        Assert.Equal("x", (string?)typed["t"]);
        Assert.Equal("true", (string?)typed["b"]);
        Assert.Equal("[1]", (string?)typed["l"]);
        Assert.Equal("null", (string?)Sent("alone")!["parameters"]!["v"]);
        Assert.NotNull(Sent("limit"));
        Assert.Null(Sent("too_long"));
        Assert.Null(Sent("bad_key"));
        Assert.Null(Sent("ga_reserved"));

        var errors = _f.Log.Messages(LogKind.Error).ToList();
        Assert.Contains("Parameter value error: " + new string('a', 101) + " Parameter too long", errors);
        // The offending parameter is printed as a key and value pair, hence "[1x, 1]".
        Assert.Contains("Parameter name error: [1x, 1] Name does not start with letter", errors);
        Assert.Contains("Firebase: Event name error: ga_reserved Name is reserved from google", errors);
    }

    [Fact]
    public void User_properties_and_the_user_id_reach_the_back_end_as_json_text()
    {
        // Both properties are set before the event because they are read from that event's line.
        _f.Service.UserProperties.UserCsLevel = "abc";
        _f.Service.UserProperties.UserId = "player-1";
        _f.Service.Track(new FocusIn());

        var line = Sent("focus_in")!;
        // Property values are serialized to JSON, so a string keeps its quotes inside the text.
        // The user id below is passed as it is, without quotes.
        Assert.Equal("\"abc\"", (string?)line["user_properties"]!["user_cs_level"]);
        Assert.Equal("\"Android\"", (string?)line["user_properties"]!["platform_name"]);
        Assert.Equal("player-1", (string?)line["user_id"]);
        Assert.Contains("Firebase: OnEvent - focus_in - {}", _f.Log.Messages(LogKind.Info));
    }
}
