using Engine.Injection;
using Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;
using Vornic.Zestrel.RemoteConfig;

namespace Vornic.Zestrel.Installers;

/// <summary>
/// The locked palette items' remote value: the settings asset "GameConfigs/LockedItemsConfigSetting", the config
/// that hands each fetched value to the locking controller (made at start, so it hears the first fetch), and the
/// packaged default server file of the offline remote configuration, which names the locked items while the data
/// folder has no file of its own. The records and their controllers come with the meta-game's record bindings;
/// needs <c>IRemoteConfig</c>.
/// </summary>
public sealed class LockedItemsInstaller : Installer<LockedItemsInstaller>
{
    /// <summary>The offline remote configuration's packaged server file, read while the data folder has none.</summary>
    public const string DefaultRemoteConfigResource = "StandIn/remote-config";

    public override void InstallBindings()
    {
        Container.Bind<LockedItemsConfigSetting>().FromResource(LockedItemsConfigSetting.ResourcePath).AsSingle();
        Container.BindInterfacesAndSelfTo<LockedItemsConfig>().AsCached().NonLazy();
        Container.BindInstance(new RemoteConfigStandInSetting(DefaultRemoteConfigResource));
    }
}
