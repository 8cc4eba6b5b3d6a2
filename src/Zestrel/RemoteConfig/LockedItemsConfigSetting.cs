using Engine.Diagnostics;
using Newtonsoft.Json;
using RemoteConfigEntry = Integrations.Core.Configs.RemoteConfig;

namespace Vornic.Zestrel.RemoteConfig;

/// <summary>The settings asset of the locked items' remote value: its server key and default, per platform.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LockedItemsConfigSetting
{
    public const string ResourcePath = "GameConfigs/LockedItemsConfigSetting";

    /// <summary>The default of a value nobody fetched: one id, "{}", that no item has.</summary>
    public const string DefaultLockedItems = "{}";

    // Replace, not append: a loaded asset holds its stored list, not the new-asset entry plus it.
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    private List<RemoteConfigEntry> mLockedItems = [new(ConfigKeys.LockedItems, ConfigKeys.LockedItems, DefaultLockedItems)];

    public IReadOnlyList<RemoteConfigEntry> LockedItems => mLockedItems;

    /// <summary>The first entry of <paramref name="key"/>, or none with an error line.</summary>
    public RemoteConfigEntry? GetRemoteConfig(string key)
    {
        var entry = mLockedItems?.FirstOrDefault(e => e is not null && string.Equals(e.Key, key, StringComparison.Ordinal));
        if (entry is null) EngineLog.Error("RemoteConfig with key " + key + " not found in LockedItemsConfigSetting");
        return entry;
    }
}
