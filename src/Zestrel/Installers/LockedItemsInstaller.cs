using Engine.Injection;
using Vornic.Zestrel.RemoteConfig;

namespace Vornic.Zestrel.Installers;

/// <summary>
/// The locked palette items' remote value: the settings asset "GameConfigs/LockedItemsConfigSetting" and the config
/// that hands each fetched value to the locking controller (made at start, so it hears the first fetch). The records
/// and their controllers come with the meta-game's record bindings; needs <c>IRemoteConfig</c>.
/// </summary>
public sealed class LockedItemsInstaller : Installer<LockedItemsInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<LockedItemsConfigSetting>().FromResource(LockedItemsConfigSetting.ResourcePath).AsSingle();
        Container.BindInterfacesAndSelfTo<LockedItemsConfig>().AsCached().NonLazy();
    }
}
