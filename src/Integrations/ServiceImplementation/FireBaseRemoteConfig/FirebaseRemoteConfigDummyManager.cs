using Integrations.Core.Configs;

namespace Integrations.ServiceImplementation.FireBaseRemoteConfig;

/// <summary>A remote configuration without a server: always "fetched", every read gives its default and text reads give the empty text.</summary>
public sealed class FirebaseRemoteConfigDummyManager : IRemoteConfig
{
    public bool IsConfigFetchedSucceed => true;

    public string GetRemoteConfigStringValue(string key, string defaultValue = "") => string.Empty;

    public bool GetRemoteConfigBoolValue(string key, bool defaultValue) => defaultValue;

    public long GetRemoteConfigLongValue(string key, long defaultValue) => defaultValue;

    public double GetRemoteConfigDoubleValue(string key, double defaultValue) => defaultValue;

    public int GetRemoteConfigIntValue(string key, int defaultValue) => defaultValue;

    public float GetRemoteConfigFloatValue(string key, float defaultValue) => defaultValue;
}
