/*
 * Checks that the eight switches of PanekitFeatureConfig start on, take their remote values at the
 * first fetch and then stay put. FakeRemoteConfig queues the reads that Initialize asks for and
 * answers them in Fetch, so the test decides when values arrive. Switches turns the flags into a
 * string of ones and zeros that can be compared at once.
 */
using Integrations.Core.Configs;
using Panekit.Configs;

namespace Panekit.Tests.Configs;

public sealed class PanekitFeatureConfigTests
{
    [Fact]
    public void Every_switch_is_on_until_the_first_fetch_and_then_takes_its_remote_value_once()
    {
        var remote = new FakeRemoteConfig { ["IsDailyRewardEnable"] = false, ["IsVFXEnable"] = false };
        var config = new PanekitFeatureConfig(remote);

        config.Initialize();
        var before = Switches(config);
        remote.Fetch();
        // This value arrives too late: the first Fetch emptied the queue, so the second has no
        // setter left to run and the daily reward stays off.
        remote["IsDailyRewardEnable"] = true;
        remote.Fetch();

        Assert.Equal("11111111", before);
        // The zeros are the first switch, daily reward, and the seventh, VFX. The others have no
        // remote value and keep their default of true.
        Assert.Equal("01111101", Switches(config));
        Assert.Equal(["IsDailyRewardEnable", "IsLeaderboardEnable", "IsLuckySpinEnable", "IsChestRoomEnable", "IsSuggestionEnable", "IsBuildingEnable", "IsVFXEnable", "IsSFXEnable"],
            remote.AskedKeys);
    }

    /// <summary>
    /// The flags are listed in the same order as the keys asserted above, so a digit's place
    /// identifies its key.
    /// </summary>
    private static string Switches(PanekitFeatureConfig c) => string.Concat(
        new[] { c.IsDailyRewardEnable, c.IsLeaderboardEnable, c.IsLuckySpinEnable, c.IsChestRoomEnable, c.IsSuggestionEnable, c.IsBuildingEnable, c.IsVFXEnable, c.IsSFXEnable }
            .Select(on => on ? '1' : '0'));

    /// <summary>Remote bools by key; a waiting read is answered once, by the first <see cref="Fetch"/>.</summary>
    private sealed class FakeRemoteConfig : IRemoteConfig
    {
        private readonly Dictionary<string, bool> _values = new();
        private readonly List<Action> _waiting = new();

        public bool this[string key]
        {
            set => _values[key] = value;
        }

        public List<string> AskedKeys { get; } = new();

        public bool IsConfigFetchedSucceed { get; private set; }

        /// <summary>
        /// The success flag is set before the setters run, so a setter that checks it sees true. A
        /// setter must not ask for another value, because adding to the list during the loop would
        /// throw.
        /// </summary>
        public void Fetch()
        {
            IsConfigFetchedSucceed = true;
            foreach (var read in _waiting) read();
            _waiting.Clear();
        }

        public void GetRemoteConfigBoolValueAsync(string key, Action<bool> setter, bool defaultValue)
        {
            AskedKeys.Add(key);
            // The value is looked up when the closure runs, not when it is queued, so anything set
            // before the fetch counts.
            _waiting.Add(() => setter(GetRemoteConfigBoolValue(key, defaultValue)));
        }

        public bool GetRemoteConfigBoolValue(string key, bool defaultValue) => _values.GetValueOrDefault(key, defaultValue);

        public string GetRemoteConfigStringValue(string key, string defaultValue = "") => defaultValue;

        public long GetRemoteConfigLongValue(string key, long defaultValue) => defaultValue;

        public double GetRemoteConfigDoubleValue(string key, double defaultValue) => defaultValue;

        public int GetRemoteConfigIntValue(string key, int defaultValue) => defaultValue;

        public float GetRemoteConfigFloatValue(string key, float defaultValue) => defaultValue;
    }
}
