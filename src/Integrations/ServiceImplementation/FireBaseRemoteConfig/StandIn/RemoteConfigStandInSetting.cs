namespace Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;

/// <summary>
/// Where the offline remote configuration finds the game's default server file: a packaged resource path without
/// extension ("StandIn/remote-config"). A server file in the data directory still wins.
/// </summary>
public sealed class RemoteConfigStandInSetting(string defaultServerResource)
{
    public string DefaultServerResource { get; } = defaultServerResource ?? string.Empty;
}
