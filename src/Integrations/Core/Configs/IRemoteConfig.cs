using Engine.Tasks;

namespace Integrations.Core.Configs;

/// <summary>
/// Reads of the server's values by server key. The asynchronous forms wait for this run's successful fetch and then
/// hand the synchronous read to the setter; after a failed fetch they never call it.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>Whether this run's server values have been fetched and activated.</summary>
    bool IsConfigFetchedSucceed { get; }

    string GetRemoteConfigStringValue(string key, string defaultValue = "");

    void GetRemoteConfigStringValueAsync(string key, Action<string> setter, string defaultValue = "") =>
        WhenFetched(() => setter(GetRemoteConfigStringValue(key, defaultValue)));

    bool GetRemoteConfigBoolValue(string key, bool defaultValue);

    void GetRemoteConfigBoolValueAsync(string key, Action<bool> setter, bool defaultValue) =>
        WhenFetched(() => setter(GetRemoteConfigBoolValue(key, defaultValue)));

    long GetRemoteConfigLongValue(string key, long defaultValue);

    void GetRemoteConfigLongValueAsync(string key, Action<long> setter, long defaultValue) =>
        WhenFetched(() => setter(GetRemoteConfigLongValue(key, defaultValue)));

    double GetRemoteConfigDoubleValue(string key, double defaultValue);

    void GetRemoteConfigDoubleValueAsync(string key, Action<double> setter, double defaultValue) =>
        WhenFetched(() => setter(GetRemoteConfigDoubleValue(key, defaultValue)));

    int GetRemoteConfigIntValue(string key, int defaultValue);

    void GetRemoteConfigIntValueAsync(string key, Action<int> setter, int defaultValue) =>
        WhenFetched(() => setter(GetRemoteConfigIntValue(key, defaultValue)));

    float GetRemoteConfigFloatValue(string key, float defaultValue);

    void GetRemoteConfigFloatValueAsync(string key, Action<float> setter, float defaultValue) =>
        WhenFetched(() => setter(GetRemoteConfigFloatValue(key, defaultValue)));

    private void WhenFetched(Action read) => WaitAndRead(read).Forget();

    private async Task WaitAndRead(Action read)
    {
        await GameTask.WaitUntil(() => IsConfigFetchedSucceed);
        read();
    }
}
