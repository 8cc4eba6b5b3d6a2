/*
 * These tests write a JSON settings file, load it with AdsStandInSettings.Load and compare the
 * result with the defaults. One covers a file that sets some of the values, the other a file that
 * is absent or cannot be used. Each test has its own file name in the temp folder, deleted at the
 * end.
 */
using Engine.Diagnostics;
using Integrations.ServiceImplementation.AdsStandIn;

namespace Integrations.Tests.Ads;

public sealed class AdsStandInSettingsTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), "ads-standin-" + Guid.NewGuid().ToString("N") + ".json");

    /// <summary>
    /// File.Delete does nothing when the file does not exist, which is the case when no text was
    /// written.
    /// </summary>
    public void Dispose() => File.Delete(_path);

    [Fact]
    public void The_file_chooses_fills_timings_and_outcomes_and_leaves_the_rest_at_their_defaults()
    {
        File.WriteAllText(_path, """
            { "loadLatencySeconds": "1.5", "rewarded": "skipped", "autoCloseSeconds": 2, "consent": "form-error",
              "max": { "interstitial": "fail", "appOpen": "displayFail" }, "adUnits": { "admob-inter": "displayFail" },
              "revenueUsd": { "rewarded": 0.5 } }
            """);

        var s = AdsStandInSettings.Load(_path);

        // Latency and auto-close come from the file, the latency even though it is written as a
        // string; the three values between them are defaults.
        Assert.Equal((1.5, 0.5, 3.0, 4.0, 2.0), (s.LoadLatencySeconds, s.InitSeconds, s.RewardedCountdownSeconds, s.AppOpenExpiryHours, s.AutoCloseSeconds!.Value));
        Assert.Equal(RewardedOutcome.Skipped, s.Rewarded);
        Assert.Equal(ConsentOutcome.FormError, s.Consent);
        Assert.Equal(AdFill.Fail, s.FillFor(AdsStandInSettings.MaxNetwork, AdFormatKind.Interstitial, "max-inter"));
        Assert.Equal(AdFill.DisplayFail, s.FillFor(AdsStandInSettings.MaxNetwork, AdFormatKind.AppOpen, "max-aoa"));
        // AdMob has no entry for the format and this unit has none of its own, so the default
        // applies.
        Assert.Equal(AdFill.Fill, s.FillFor(AdsStandInSettings.AdMobNetwork, AdFormatKind.Interstitial, "admob-other"));
        // An entry for the ad unit decides over anything less specific, here the default fill.
        Assert.Equal(AdFill.DisplayFail, s.FillFor(AdsStandInSettings.AdMobNetwork, AdFormatKind.Interstitial, "admob-inter"));
        Assert.Equal(0.5, s.RevenueUsd(AdFormatKind.Rewarded));
        // The file prices only rewarded ads, so interstitials keep their default revenue.
        Assert.Equal(0.0123, s.RevenueUsd(AdFormatKind.Interstitial));
    }

    /// <summary>
    /// The third text is valid JSON with an unknown fill name, and it is treated like a broken
    /// file: defaults throughout.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("""{ "max": { "interstitial": "sometimes" } }""")]
    public void A_missing_or_unreadable_file_gives_the_defaults(string? text)
    {
        if (text != null) File.WriteAllText(_path, text);
        using var log = new CapturingLogSink();

        var s = AdsStandInSettings.Load(_path);

        Assert.Equal((0.5, 0.5, 3.0, RewardedOutcome.Countdown), (s.LoadLatencySeconds, s.InitSeconds, s.RewardedCountdownSeconds, s.Rewarded));
        Assert.Equal(AdFill.Fill, s.FillFor(AdsStandInSettings.MaxNetwork, AdFormatKind.Interstitial, "max-inter"));
        // A missing file is normal and gives no message, while one that cannot be read is logged.
        Assert.Equal(text != null, log.Contains("could not be read"));
    }
}
