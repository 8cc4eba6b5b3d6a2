/*
 * Lets tests see which server keys a caller reads and which default it passes. Every typed getter
 * goes through Record, which adds the key and returns the default unchanged. Keys therefore keeps
 * call order and repeats, and stays empty when the caller never asks.
 */
using Integrations.Core.Configs;

namespace Integrations.Tests.Configs;

/// <summary>A remote config that answers every read with the caller's default and remembers the keys asked for.</summary>
public sealed class RecordingRemoteConfig : IRemoteConfig
{
    public List<string> Keys { get; } = new();

    public bool IsConfigFetchedSucceed => true;

    public string GetRemoteConfigStringValue(string key, string defaultValue = "") => Record(key, defaultValue);

    public bool GetRemoteConfigBoolValue(string key, bool defaultValue) => Record(key, defaultValue);

    public long GetRemoteConfigLongValue(string key, long defaultValue) => Record(key, defaultValue);

    public double GetRemoteConfigDoubleValue(string key, double defaultValue) => Record(key, defaultValue);

    public int GetRemoteConfigIntValue(string key, int defaultValue) => Record(key, defaultValue);

    public float GetRemoteConfigFloatValue(string key, float defaultValue) => Record(key, defaultValue);

    private T Record<T>(string key, T value)
    {
        Keys.Add(key);
        return value;
    }
}
