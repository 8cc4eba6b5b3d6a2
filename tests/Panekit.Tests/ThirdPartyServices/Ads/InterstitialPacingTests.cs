/*
 * Checks when the ad wrapper lets an interstitial through, using an AdsHarness with fake networks
 * and a fake clock. The first test takes rows of policy settings, copies each onto the harness
 * configuration, adds play time, makes one show request and compares four traces of the decision:
 * return value, network call, callback and signal. The second test keeps one harness through
 * several requests to pin down when the interval count restarts. In both, settings have to be in
 * place before the request, and time moves only through Play.
 */
using Integrations.Core.AdsServices.Signals;
using Panekit.Tests.ThirdPartyServices.Support;

namespace Panekit.Tests.ThirdPartyServices.Ads;

[Collection("Engine")]
public sealed class InterstitialPacingTests
{
    /// <summary>One gate decision: the policy, the run so far, and whether an interstitial may show.</summary>
    public sealed record Case(string Name, double Played, bool Expected)
    {
        public int Interval { get; init; }
        public int FirstDelay { get; init; }
        public int FirstDelayNewSession { get; init; }
        /// <summary>
        /// Defaults to a later session, so a row meets FirstDelayNewSession unless it sets 1. With
        /// 20 seconds played, delays of 30 and 10 refuse at OpenTime 1 and allow at OpenTime 2.
        /// </summary>
        public int OpenTime { get; init; } = 2;
        public string Placements { get; init; } = "";
        public string Place { get; init; } = "ItemPlace";
        /// <summary>
        /// Null writes no capping entry at all, while -1 writes an entry that leaves the global
        /// interval in charge, and 0 writes one that removes the interval but not the first delay.
        /// </summary>
        public int? Capping { get; init; }
        public bool DisplayedBefore { get; init; }
        public int StartLevel { get; init; } = 1;
        public bool Enabled { get; init; } = true;
        /// <summary>
        /// Overrides the interval and the first delay only; the rows for the start level and the
        /// main switch still expect a refusal when it is set.
        /// </summary>
        public bool Force { get; init; }

        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases => new()
    {
        new("the interval is not yet reached", 14.9, false) { Interval = 15 },
        new("the interval is reached", 15, true) { Interval = 15 },
        new("a listed placement", 0, true) { Placements = "CategoryPlace,ItemPlace", Place = "CategoryPlace" },
        new("an unlisted placement", 0, false) { Placements = "CategoryPlace,ItemPlace", Place = "Other" },
        new("an empty entry activates every placement", 0, true) { Placements = "CategoryPlace,,ItemPlace", Place = "Other" },
        new("capping -1 keeps the global interval", 10, false) { Interval = 15, Capping = -1 },
        new("capping replaces the global interval", 20, false) { Interval = 15, Capping = 40 },
        new("capping 0 removes the interval", 1, true) { Interval = 15, Capping = 0, DisplayedBefore = true },
        new("capping 0 keeps the first delay", 1, false) { Interval = 15, Capping = 0, FirstDelayNewSession = 30 },
        new("the first session ever uses the first delay", 20, false) { OpenTime = 1, FirstDelay = 30, FirstDelayNewSession = 10 },
        new("a later session uses the new-session delay", 20, true) { OpenTime = 2, FirstDelay = 30, FirstDelayNewSession = 10 },
        new("the first delay ends once one was displayed", 20, true) { FirstDelayNewSession = 30, DisplayedBefore = true },
        new("below the start level", 100, false) { StartLevel = 2 },
        new("below the start level, forced", 100, false) { StartLevel = 2, Force = true },
        new("switched off, forced", 100, false) { Enabled = false, Force = true },
        new("forced past the interval", 1, true) { Interval = 15, Force = true },
        new("forced past the first delay", 1, true) { FirstDelayNewSession = 30, Force = true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_gate_decides_from_play_time_placement_level_and_switches(Case c)
    {
        // The iOS value is fixed at 99 so that reading the wrong platform shows up: the row with
        // capping 0 expects an ad after 1 second, which a capping of 99 would refuse.
        var capping = c.Capping is { } cap
            ? "{\"CustomInterstitialCappingTime\":{\"keyData\":[\"" + c.Place + "\"],\"valueData\":[{\"iosCapping\":99,\"androidCapping\":" + cap + "}]}}"
            : "{}";
        using var h = new AdsHarness(capping, c.OpenTime);
        h.Config.EnableInterstitialAd = c.Enabled;
        h.Config.InterstitialAdInterval = c.Interval;
        h.Config.DelayFirstInterstitialAdInterval = c.FirstDelay;
        h.Config.DelayFirstInterNewSession = c.FirstDelayNewSession;
        // Split keeps empty entries, so "CategoryPlace,,ItemPlace" becomes three entries, and the
        // empty middle one is what lets "Other" through.
        h.Config.InterstitialAdActivePlacements = c.Placements.Split(',').ToList();
        h.Config.InterstitialAdStartLevel = c.StartLevel;
        // Fired after the harness has initialized the wrapper, so the wrapper can hear it and
        // treat the first delay as over.
        if (c.DisplayedBefore) h.Bus.Fire(new InterstitialAdDisplayedSignal("Earlier"));
        // The whole play time arrives in a single tick, so 14.9 stays below an interval of 15 and
        // 15 meets it exactly.
        h.Play(c.Played);

        var heard = new List<bool>();
        var shown = h.Wrapper.ShowInterstitialAd(c.Place, heard.Add, c.Force);

        Assert.Equal(c.Expected, shown);
        Assert.Equal(c.Expected ? 1 : 0, h.Mediation.Count("ShowInterstitialAd " + c.Place));
        // A refusal must call back with false before ShowInterstitialAd returns; a granted request
        // must not have called back yet.
        Assert.Equal(c.Expected ? [] : [false], heard);
        Assert.Equal(c.Expected ? 1 : 0, h.Count<InterstitialAdCalledSignal>());
    }

    [Fact]
    public void At_most_one_interstitial_per_interval_of_unscaled_play_counted_from_the_last_call_or_close()
    {
        using var h = new AdsHarness();
        h.Config.InterstitialAdInterval = 15;
        h.Clock.TimeScale = 0; // a paused sandbox still counts play time

        h.Play(14.9);
        Assert.False(h.Wrapper.ShowInterstitialAd("P", null));
        h.Play(0.1);
        Assert.True(h.Wrapper.ShowInterstitialAd("P", null));

        // The granted request restarted the count, so 14.9 seconds is again too early.
        h.Play(14.9);
        Assert.False(h.Wrapper.ShowInterstitialAd("P", null));
        // Closing restarts the count once more. Without that, the next 14.9 seconds would add up
        // to 29.8 since the last call and the request below would pass.
        h.Bus.Fire(new InterstitialAdClosedSignal("P"));
        h.Play(14.9);
        Assert.False(h.Wrapper.ShowInterstitialAd("P", null));
        h.Play(0.1);
        Assert.True(h.Wrapper.ShowInterstitialAd("P", null));
        // Of the five requests, only the two made at a full 15 seconds reach the network.
        Assert.Equal(2, h.Mediation.Count("ShowInterstitialAd P"));
        Assert.Contains("InterstitialAd was not passed interval", h.Log.Texts(Keelstone.Utilities.LogService.LogLevel.WARNING));
    }
}
