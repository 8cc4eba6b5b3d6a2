using Engine.Diagnostics;

namespace Integrations.Core.Configs;

/// <summary>
/// Typed reads of a remote value by its record: the server value through the remote config, with the record's
/// default text (parsed anew on each read) as the fallback. A key without a record reads as the type's zero value.
/// </summary>
public static class RemoteConfigHelpers
{
    public static int GetIntRemoteValue(IRemoteConfig remoteConfig, RemoteConfigSetting setting, string key)
    {
        var record = setting.GetRemoteConfig(key);
        return record is null ? 0 : remoteConfig.GetRemoteConfigIntValue(record.Mapping.Id, GetIntDefaultValue(record));
    }

    public static bool GetBoolRemoteValue(IRemoteConfig remoteConfig, RemoteConfigSetting setting, string key)
    {
        var record = setting.GetRemoteConfig(key);
        return record is not null && remoteConfig.GetRemoteConfigBoolValue(record.Mapping.Id, GetBoolDefaultValue(record));
    }

    public static float GetFloatRemoteValue(IRemoteConfig remoteConfig, RemoteConfigSetting setting, string key)
    {
        var record = setting.GetRemoteConfig(key);
        return record is null ? 0f : remoteConfig.GetRemoteConfigFloatValue(record.Mapping.Id, GetFloatDefaultValue(record));
    }

    public static string GetStringRemoteValue(IRemoteConfig remoteConfig, RemoteConfigSetting setting, string key)
    {
        var record = setting.GetRemoteConfig(key);
        return record is null ? string.Empty : remoteConfig.GetRemoteConfigStringValue(record.Mapping.Id, record.DefaultValue.Id);
    }

    /// <summary>The record's default as a 32-bit integer; 0 with an error line when it does not parse.</summary>
    public static int GetIntDefaultValue(RemoteConfig record)
    {
        if (RemoteValueText.TryParseInt(record.DefaultValue.Id, out var value)) return value;
        EngineLog.Error("Can not parse int value from remote config key: " + record.Key);
        return 0;
    }

    /// <summary>The record's default as "true" or "false" in any letter case; false with an error line otherwise.</summary>
    public static bool GetBoolDefaultValue(RemoteConfig record)
    {
        if (RemoteValueText.TryParseBool(record.DefaultValue.Id, out var value)) return value;
        EngineLog.Error("Can not parse bool value from remote config key: " + record.Key);
        return false;
    }

    /// <summary>The record's default as a 32-bit float; 0 with an error line when it does not parse.</summary>
    public static float GetFloatDefaultValue(RemoteConfig record)
    {
        if (RemoteValueText.TryParseFloat(record.DefaultValue.Id, out var value)) return value;
        EngineLog.Error("Can not parse float value from remote config key: " + record.Key);
        return 0f;
    }

    public static string GetStringDefaultValue(RemoteConfigSetting setting, string key) => setting.GetRemoteConfig(key)?.DefaultValue.Id ?? string.Empty;

    public static int GetIntDefaultValue(RemoteConfigSetting setting, string key) => setting.GetRemoteConfig(key) is { } record ? GetIntDefaultValue(record) : 0;

    public static bool GetBoolDefaultValue(RemoteConfigSetting setting, string key) => setting.GetRemoteConfig(key) is { } record && GetBoolDefaultValue(record);

    public static float GetFloatDefaultValue(RemoteConfigSetting setting, string key) => setting.GetRemoteConfig(key) is { } record ? GetFloatDefaultValue(record) : 0f;
}
