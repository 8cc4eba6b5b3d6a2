/*
 * Checks the ad settings at three levels: the defaults set in code, the packaged asset, and small
 * JSON texts that show how the stored maps are read. The JSON tests depend on the equality of
 * AdPlacement and on ids giving their Android text.
 */
using Engine.Runtime;
using Engine.Injection;
using Newtonsoft.Json;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Settings;

namespace Integrations.Tests.AdsServices;

public sealed class ThirdPartiesConfigTests
{
    private static ThirdPartiesConfig LoadPackaged()
    {
        // Reads the Content folder that lies beside the test binaries, so the asset must be copied
        // there by the build.
        var content = new ContentStore(Path.Combine(AppContext.BaseDirectory, "Content"), Path.GetTempPath());
        return SettingsAssetLoader.Load<ThirdPartiesConfig>(content, ThirdPartiesConfig.ResourcePath)!;
    }

    [Fact]
    public void NewSettingsHoldTheRecordDefaults()
    {
        // These are the values in code; the packaged asset overrides some of them, such as the
        // threshold, which is 5 here and 0.5 there.
        var settings = new ThirdPartiesConfig().AdSettings;

        Assert.Equal(BannerAdsPosition.Bottom, settings.BannerPosition);
        Assert.Equal(5f, settings.AOAThreshHold);
        Assert.False(settings.EnableBreakAds);
        Assert.Equal(BannerLoadStrategy.Instantiate, settings.BannerLoadStrategy);
        Assert.True(settings.CollapsibleRefreshOnScreenShow);
        Assert.Empty(settings.CollapsibleIgnoreRefreshOnScreens);
        Assert.Null(settings.CustomInterstitialCappingTime);
        Assert.True(new AppLovinSettings().IsAdaptiveBanner);
        Assert.True(new AdMobSettings().IsAdaptiveBannerEnabled);
    }

    [Fact]
    public void PackagedAssetHoldsAnIdForEveryShownFormatAndNoIdTwice()
    {
        var settings = LoadPackaged().AdSettings;
        var adMob = settings.AdMob!;
        var max = settings.AppLovin!;

        Assert.Equal(BannerAdsPosition.Bottom, settings.BannerPosition);
        Assert.Equal(0.5f, settings.AOAThreshHold);
        Assert.Equal(BannerLoadStrategy.AfterLoading, settings.BannerLoadStrategy);
        Assert.True(settings.CollapsibleRefreshOnScreenShow);
        Assert.True(settings.EnableAdMob && settings.EnableAppLovin);
        Assert.Equal("standin-sdk-key", max.SDKKey);
        Assert.Equal("admob-mrec", adMob.MRECAdIds![AdViewPosition.Centered].Id);
        Assert.Equal("max-mrec", max.MRECAdIds![AdViewPosition.Centered].Id);

        // Gathers the ids of both networks, including every MREC position, so that an id pasted
        // into two slots shows up as a duplicate. A new ad format has to be added here by hand to
        // be covered.
        var ids = new[]
        {
            adMob.DefaultBannerAdId, adMob.CollapsibleBannerAdId, adMob.DefaultInterstitialAdId, adMob.DefaultRewardedAdId,
            adMob.AOAAdId, max.DefaultBannerAdId, max.DefaultInterstitialAdId, max.DefaultRewardedAdId, max.DefaultAOAAdId,
        }.Concat(adMob.MRECAdIds.Values).Concat(max.MRECAdIds.Values).Select(id => id!.Id).ToList();
        Assert.All(ids, id => Assert.NotEqual(string.Empty, id));
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void StoredPlacementKeysAreFoundThroughPlacementEquality()
    {
        // A stored map is two parallel arrays: the key at one index belongs to the value at the
        // same index. Enum keys are stored as numbers, and 3 is read as CenterLeft.
        const string json = """
            {
              "mCustomInterstitialAdIds": { "keyData": [ { "mName": "Home_Screen" } ], "valueData": [ { "mAndroidId": " home-inter " } ] },
              "mMRECAdIds": { "keyData": [ 3 ], "valueData": [ { "mAndroidId": "left" } ] }
            }
            """;
        var adMob = JsonConvert.DeserializeObject<AdMobSettings>(json)!;

        // The key made from JSON is a different object from HomeScreen; the lookup works because
        // both have the same name and hash. The id comes back trimmed.
        Assert.Equal("home-inter", adMob.CustomInterstitialAdIds![AdPlacement.HomeScreen].Id);
        Assert.True(adMob.CustomInterstitialAdIds.ContainsKey(AdPlacement.PlacementWithName("Home_Screen")));
        Assert.Equal("left", adMob.MRECAdIds![AdViewPosition.CenterLeft].Id);
    }

    [Fact]
    public void CappingTimesAreKeyedByPlacementName()
    {
        const string json = """
            { "CustomInterstitialCappingTime": { "keyData": [ "Game_Over" ], "valueData": [ { "IosCapping": 9, "AndroidCapping": -1 } ] } }
            """;
        // Here the keys are plain strings and not placement objects, so the lookup uses the name
        // itself.
        var settings = JsonConvert.DeserializeObject<AdSettings>(json)!;

        var capping = settings.CustomInterstitialCappingTime!["Game_Over"];
        Assert.Equal(9, capping.IosCapping);
        // The Android value is picked, and -1 is passed on as it is, without being raised to zero.
        Assert.Equal(-1, capping.GetCappingTime);
    }

    [Fact]
    public void CustomMapSetterKeepsOnlyTheStorableMapType()
    {
        var max = new AppLovinSettings();
        var storable = new Dictionary_AdPlacement_AdId { [AdPlacement.Pause] = new AdId(null, "p") };

        max.CustomRewardedAdIds = storable;
        // The setter keeps the very object it is given, so later changes to that map reach the
        // settings.
        Assert.Same(storable, max.CustomRewardedAdIds);

        // A plain dictionary has the same content but the wrong type: the setter does not throw or
        // convert it, but stores null and so loses the earlier map as well.
        max.CustomRewardedAdIds = new Dictionary<AdPlacement, AdId> { [AdPlacement.Pause] = new AdId(null, "p") };
        Assert.Null(max.CustomRewardedAdIds);
    }
}
