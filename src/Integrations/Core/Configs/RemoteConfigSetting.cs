/*
 * Holds the records that link a program key to a server key and a default text, in three lists
 * that can be filled from JSON. GetRemoteConfig searches the lists through Find, which compares
 * keys exactly. A new instance starts with the ad-policy rows built by DefaultAdsRemoteConfigs,
 * and JSON that contains a list replaces that list as a whole.
 */
using Engine.Diagnostics;
using Newtonsoft.Json;

namespace Integrations.Core.Configs;

/// <summary>The settings asset listing every remote value's record: ad policy, miscellaneous and game values.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RemoteConfigSetting
{
    public const string ResourcePath = "GameConfigs/RemoteConfigSetting";

    // Replace, not append: a loaded asset must hold its stored lists, not the new-asset defaults plus them.
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] private List<RemoteConfig> mAdsRemoteConfigs = DefaultAdsRemoteConfigs();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] private List<RemoteConfig> mMiscRemoteConfigs = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] private List<RemoteConfig> mGameRemoteConfigs = new();

    public IReadOnlyList<RemoteConfig> AdsRemoteConfigs => mAdsRemoteConfigs;

    public IReadOnlyList<RemoteConfig> MiscRemoteConfigs => mMiscRemoteConfigs;

    public IReadOnlyList<RemoteConfig> GameRemoteConfigs => mGameRemoteConfigs;

    /// <summary>The first record of that key (ordinal), searching the ads, misc and game lists in turn; none with an error line.</summary>
    public RemoteConfig? GetRemoteConfig(string key)
    {
        // The order decides between duplicates: a key present in both the ads and the game list
        // gives the ads record, and a later list is searched only when the earlier ones have no
        // match.
        var record = Find(mAdsRemoteConfigs, key) ?? Find(mMiscRemoteConfigs, key) ?? Find(mGameRemoteConfigs, key);
        if (record is null) EngineLog.Error("RemoteConfigSetting.GetRemoteConfig: Cannot find remote config with key: " + key);
        return record;
    }

    /// <summary>
    /// A list loaded as null counts as empty and null entries are skipped, so a sparse asset leads
    /// to a missing record and not to an exception.
    /// </summary>
    private static RemoteConfig? Find(List<RemoteConfig>? records, string key) =>
        records?.FirstOrDefault(r => r is not null && string.Equals(r.Key, key, StringComparison.Ordinal));

    private static List<RemoteConfig> DefaultAdsRemoteConfigs()
    {
        (string Key, string Default)[] rows =
        [
            (RemoteConfigKey.EnableBannerAD, "true"),
            (RemoteConfigKey.EnableInterstitialAD, "true"),
            (RemoteConfigKey.EnableMrecAD, "true"),
            (RemoteConfigKey.EnableAoaAD, "true"),
            (RemoteConfigKey.EnableRewardedAD, "true"),
            (RemoteConfigKey.EnableRewardedInterstitialAD, "true"),
            (RemoteConfigKey.EnableNativeAD, "true"),
            (RemoteConfigKey.EnableCollapsibleBanner, "false"),
            (RemoteConfigKey.IntervalLoadAds, "5"),
            (RemoteConfigKey.MinPauseSecondToShowAoaAD, "0"),
            (RemoteConfigKey.AoaStartSession, "2"),
            (RemoteConfigKey.InterstitialADInterval, "15"),
            (RemoteConfigKey.InterstitialADStartLevel, "1"),
            (RemoteConfigKey.InterstitialAdActivePlacements, ""),
            (RemoteConfigKey.DelayFirstIntersADInterval, "0"),
            (RemoteConfigKey.DelayFirstIntersNewSession, "0"),
            (RemoteConfigKey.ResetInterAdIntervalAfterRewardAd, "true"),
            (RemoteConfigKey.CollapsibleBannerADInterval, "0"),
            (RemoteConfigKey.EnableCollapsibleBannerFallback, "false"),
            (RemoteConfigKey.UseAoaAdmob, "true"),
        ];
        // The program key doubles as the server key here, and one default text serves every
        // platform. The row for IntervalLoadAds becomes key and mapping "interval_load_ads" with
        // default "5"; numbers stay text until a typed read parses them.
        return rows.Select(r => new RemoteConfig(r.Key, r.Key, r.Default)).ToList();
    }
}
