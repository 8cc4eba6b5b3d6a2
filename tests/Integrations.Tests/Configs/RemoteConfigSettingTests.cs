/*
 * Checks the remote config settings: the packaged asset, the lookup of a record by key, and the
 * helpers that parse default texts or read through a remote config. Settings come from the
 * packaged content, from inline JSON or from the class's own defaults. Parsing failures do not
 * throw; they give a zero value and log an error, so most parsing tests capture the log and check
 * it with AssertError.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.Diagnostics;
using Engine.Injection;
using Newtonsoft.Json;
using Integrations.Core.Configs;

namespace Integrations.Tests.Configs;

[Collection("Engine")]
public sealed class RemoteConfigSettingTests
{
    private static RemoteConfigSetting FromJson(string json) => JsonConvert.DeserializeObject<RemoteConfigSetting>(json)!;

    /// <summary>
    /// Reads the asset from the Content folder beside the test binaries, so that folder must be
    /// copied to the output.
    /// </summary>
    private static RemoteConfigSetting LoadPackaged()
    {
        var content = new ContentStore(Path.Combine(AppContext.BaseDirectory, "Content"), Path.GetTempPath());
        return SettingsAssetLoader.Load<RemoteConfigSetting>(content, RemoteConfigSetting.ResourcePath)!;
    }

    [Fact]
    public void PackagedAssetHoldsTheTwentyAdRecordsOnceWithTheDesktopDefaults()
    {
        var setting = LoadPackaged();

        Assert.Equal(20, setting.AdsRemoteConfigs.Count);
        // Compares the keys in order with those the class builds itself, so a record added,
        // removed or moved on one side only fails here.
        Assert.Equal(new RemoteConfigSetting().AdsRemoteConfigs.Select(r => r.Key), setting.AdsRemoteConfigs.Select(r => r.Key));
        Assert.All(setting.AdsRemoteConfigs, r => Assert.Equal(r.Key, r.Mapping.Id));
        Assert.Empty(setting.MiscRemoteConfigs);
        Assert.Empty(setting.GameRemoteConfigs);
        Assert.Equal(60, RemoteConfigHelpers.GetIntDefaultValue(setting, RemoteConfigKey.InterstitialADInterval));
        Assert.Equal(60, RemoteConfigHelpers.GetIntDefaultValue(setting, RemoteConfigKey.DelayFirstIntersADInterval));
        Assert.Equal(30, RemoteConfigHelpers.GetIntDefaultValue(setting, RemoteConfigKey.MinPauseSecondToShowAoaAD));
        // Pins the server key letter by letter, with its single l; another spelling would ask the
        // server for a different key.
        Assert.Equal("colapsible_banner_ad_interval", setting.GetRemoteConfig(RemoteConfigKey.CollapsibleBannerADInterval)!.Mapping.Id);
    }

    /// <summary>
    /// Key a is in ads and misc and resolves to ads; b is in misc and game and resolves to misc-b;
    /// c is only in game. Keys are case-sensitive, so A finds nothing, returns null and logs an
    /// error.
    /// </summary>
    [Fact]
    public void LookupSearchesAdsThenMiscThenGameAndReportsAMissingKey()
    {
        var setting = FromJson("""
            {
              "mAdsRemoteConfigs": [ { "key": "a", "mapping": { "mAndroidId": "ads" } } ],
              "mMiscRemoteConfigs": [ { "key": "a", "mapping": { "mAndroidId": "misc" } }, { "key": "b", "mapping": { "mAndroidId": "misc-b" } } ],
              "mGameRemoteConfigs": [ { "key": "b", "mapping": { "mAndroidId": "game-b" } }, { "key": "c", "mapping": { "mAndroidId": "game-c" } } ]
            }
            """);
        using var log = new CapturingLogSink();

        Assert.Equal("ads", setting.GetRemoteConfig("a")!.Mapping.Id);
        Assert.Equal("misc-b", setting.GetRemoteConfig("b")!.Mapping.Id);
        Assert.Equal("game-c", setting.GetRemoteConfig("c")!.Mapping.Id);
        Assert.Null(setting.GetRemoteConfig("A"));
        Assert.Contains("RemoteConfigSetting.GetRemoteConfig: Cannot find remote config with key: A", log.Messages(LogKind.Error));
    }

    /// <summary>
    /// Case and surrounding spaces do not matter, but only the words true and false parse. The text
    /// 1 gives false with an error, and so does an empty text.
    /// </summary>
    [Theory]
    [InlineData("true", true, null)]
    [InlineData("TRUE", true, null)]
    [InlineData(" False ", false, null)]
    [InlineData("1", false, "Can not parse bool value from remote config key: k")]
    [InlineData("", false, "Can not parse bool value from remote config key: k")]
    public void BoolDefaults(string text, bool expected, string? error)
    {
        using var log = new CapturingLogSink();
        Assert.Equal(expected, RemoteConfigHelpers.GetBoolDefaultValue(new RemoteConfig("k", "k", text)));
        AssertError(log, error);
    }

    /// <summary>
    /// A fraction is not rounded or cut: 1.5 fails as an int and gives 0, just as a word does.
    /// </summary>
    [Theory]
    [InlineData("15", 15, null)]
    [InlineData("1.5", 0, "Can not parse int value from remote config key: k")]
    [InlineData("ten", 0, "Can not parse int value from remote config key: k")]
    public void IntDefaults(string text, int expected, string? error)
    {
        using var log = new CapturingLogSink();
        Assert.Equal(expected, RemoteConfigHelpers.GetIntDefaultValue(new RemoteConfig("k", "k", text)));
        AssertError(log, error);
    }

    [Theory]
    [InlineData("0.5", 0.5f, null)]
    [InlineData("1,5", 0f, "Can not parse float value from remote config key: k")]
    public void FloatDefaultsReadTheSameOnACommaDecimalDevice(string text, float expected, string? error)
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses a comma as decimal separator, so parsing by the current culture would
        // misread 0.5 and accept 1,5. The test expects the opposite on both counts.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var log = new CapturingLogSink();
            Assert.Equal(expected, RemoteConfigHelpers.GetFloatDefaultValue(new RemoteConfig("k", "k", text)));
            AssertError(log, error);
        }
        finally
        {
            // Restored even when an assertion fails, so the German culture does not leak into
            // later code on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void RemoteReadsUseTheTrimmedServerKeyAndTheParsedDefault()
    {
        var setting = FromJson("""
            { "mAdsRemoteConfigs": [
                { "key": "n", "mapping": { "mAndroidId": "  server_n " }, "defaultValue": { "mAndroidId": " 7 " } },
                { "key": "s", "mapping": { "mAndroidId": "server_s" } } ] }
            """);
        // This config returns the default it is given, so each value asserted below is the default
        // the helper parsed and passed on.
        var remote = new RecordingRemoteConfig();

        // The text " 7 " is trimmed and parsed as 7 for both the int and the float read, and the
        // key is trimmed to server_n. Record s has no default value, which gives an empty string.
        Assert.Equal(7, RemoteConfigHelpers.GetIntRemoteValue(remote, setting, "n"));
        Assert.Equal(7f, RemoteConfigHelpers.GetFloatRemoteValue(remote, setting, "n"));
        Assert.Equal(string.Empty, RemoteConfigHelpers.GetStringRemoteValue(remote, setting, "s"));
        Assert.Equal(["server_n", "server_n", "server_s"], remote.Keys);
    }

    /// <summary>
    /// With no record there is no server key to ask for, so the helpers return 0, false or an empty
    /// string, and the list of recorded keys stays empty.
    /// </summary>
    [Fact]
    public void ReadsOfAKeyWithoutARecordGiveZeroValuesWithoutAskingTheServer()
    {
        var setting = new RemoteConfigSetting();
        var remote = new RecordingRemoteConfig();

        Assert.Equal(0, RemoteConfigHelpers.GetIntRemoteValue(remote, setting, "missing"));
        Assert.False(RemoteConfigHelpers.GetBoolRemoteValue(remote, setting, "missing"));
        Assert.Equal(string.Empty, RemoteConfigHelpers.GetStringRemoteValue(remote, setting, "missing"));
        Assert.Empty(remote.Keys);
    }

    /// <summary>
    /// Without an expected error, only errors that mention a remote config key fail the test; with
    /// one, a logged error must match the whole text.
    /// </summary>
    private static void AssertError(CapturingLogSink log, string? error)
    {
        if (error is null) Assert.DoesNotContain(log.Entries, e => e.Kind == LogKind.Error && e.Message.Contains("remote config key", StringComparison.Ordinal));
        else Assert.Contains(error, log.Messages(LogKind.Error));
    }
}
