using Engine.Injection;
using Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;

namespace Vornic.Zestrel.Installers;

/// <summary>
/// Points the offline remote configuration at the game's packaged server file, which answers while the data folder
/// has none of its own, so a fresh run fetches the game's values.
/// </summary>
public sealed class OfflineRemoteConfigInstaller : Installer<OfflineRemoteConfigInstaller>
{
    /// <summary>The packaged server file, as a resource path.</summary>
    public const string DefaultRemoteConfigResource = "StandIn/remote-config";

    public override void InstallBindings() => Container.BindInstance(new RemoteConfigStandInSetting(DefaultRemoteConfigResource));
}
