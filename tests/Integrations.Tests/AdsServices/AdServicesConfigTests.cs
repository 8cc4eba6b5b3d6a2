/*
 * Checks how AdServicesConfig moves from its packaged defaults to fetched remote values. Each test
 * works in its own temporary folder, may write a server file there, then builds a run and ticks it
 * until the fetch has succeeded or failed. Values that the server leaves out keep their defaults.
 */
using Engine.Diagnostics;
using Integrations.Tests.FireBaseRemoteConfig;

namespace Integrations.Tests.AdsServices;

[Collection("Engine")]
public sealed class AdServicesConfigTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void TextDefaultsHoldBeforeTheFetchAndForTheRunAfterItFails()
    {
        using var log = new CapturingLogSink();
        // No server file has been written, so the fetch of this run fails.
        using var run = new RemoteConfigRun(_folder);
        var ads = run.Ads;
        AssertPackagedDefaults(ads);

        Assert.True(run.TickUntil(() => log.Contains("Fetch failed for unknown reason")));
        // A few more frames would show a late change made after the failure.
        run.TickFrames(3);
        AssertPackagedDefaults(ads);
    }

    [Fact]
    public void FetchedServerValuesReplaceTheDefaults()
    {
        // The file has to exist before the run is built. Values are sent as text, and some are
        // malformed on purpose to pin down the parsing.
        RemoteConfigRun.WriteServer(_folder, """
            { "values": {
                "enable_collapsible_banner": "TRUE", "enable_banner_ad": "1", "interstitial_ad_interval": "1.5",
                "interval_load_ads": "9", "colapsible_banner_ad_interval": "30", "use_aoa_admob": "false" } }
            """);
        using var run = new RemoteConfigRun(_folder);
        var ads = run.Ads;

        Assert.True(run.TickUntil(() => run.FetchedSignals == 1));
        // "TRUE" is accepted whatever its case, but "1" does not count as true: the banner flag
        // turns false although its default is true.
        Assert.True(ads.EnableCollapsibleBanner);
        Assert.False(ads.EnableBannerAd);
        // "1.5" is not a whole number, so the interval stays at its default of 60.
        Assert.Equal(60, ads.InterstitialAdInterval);
        Assert.Equal(9, ads.IntervalLoadAds);
        Assert.Equal(30, ads.CollapsibleBannerADInterval);
        Assert.False(ads.UseAoaAdmob);
        Assert.True(ads.EnableInterstitialAd);
        Assert.Equal(30, ads.MinPauseSecondToShowAoaAd);
        Assert.Equal([""], ads.InterstitialAdActivePlacements);
    }

    /// <summary>
    /// Pieces are neither trimmed nor dropped: "Pause, Game_Over" keeps the space before its second
    /// name, and an empty text gives one empty piece, not an empty array.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("Pause,Game_Over", new[] { "Pause", "Game_Over" })]
    [InlineData("Pause, Game_Over", new[] { "Pause", " Game_Over" })]
    [InlineData("Pause,,Game_Over", new[] { "Pause", "", "Game_Over" })]
    [InlineData("Pause,", new[] { "Pause", "" })]
    public void ActivePlacementsAreSplitAtEveryCommaKeepingEmptyPieces(string server, string[] expected)
    {
        RemoteConfigRun.WriteServer(_folder, $$"""{ "values": { "interstitial_ad_active_placements": "{{server}}" } }""");
        using var run = new RemoteConfigRun(_folder);

        Assert.True(run.TickUntil(() => run.FetchedSignals == 1));
        Assert.Equal(expected, run.Ads.InterstitialAdActivePlacements);
    }

    private static void AssertPackagedDefaults(Integrations.Core.AdsServices.AdServicesConfig ads)
    {
        Assert.True(ads.EnableBannerAd && ads.EnableInterstitialAd && ads.EnableMRECAd && ads.EnableAOAAd && ads.EnableRewardedAd);
        Assert.True(ads.EnableRewardedInterstitialAd && ads.EnableNativeAd && ads.ResetInterAdIntervalAfterRewardAd && ads.UseAoaAdmob);
        Assert.False(ads.EnableCollapsibleBanner || ads.EnableCollapsibleBannerFallback);
        // The two arrays are matched by position, so a new value must go into both at the same
        // place.
        Assert.Equal(
            [5, 30, 2, 60, 1, 60, 0, 0],
            [ads.IntervalLoadAds, ads.MinPauseSecondToShowAoaAd, ads.AOAStartSession, ads.InterstitialAdInterval, ads.InterstitialAdStartLevel,
                ads.DelayFirstInterstitialAdInterval, ads.DelayFirstInterNewSession, ads.CollapsibleBannerADInterval]);
        Assert.Equal([""], ads.InterstitialAdActivePlacements);
    }
}
