namespace Vornic.Zestrel.RemoteConfig;

/// <summary>The game's own remote-config keys.</summary>
public static class ConfigKeys
{
    public const string LockedItems = "locked_items";
}
