using Engine.Injection;
using Panekit.Configs;
using Panekit.Utils;

namespace Panekit.Installers;

/// <summary>
/// Binds the meta-game's configuration: the settings asset "GameConfigs/GameFeaturesSetting" (read once, at the
/// container's start), the remote feature switches (made at start, so they ask for their remote values at once)
/// and the device clock of the day logic. The tables are bound with the table set. Needs <c>IRemoteConfig</c>.
/// </summary>
public sealed class PanekitConfigInstaller : Installer<PanekitConfigInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<GameFeaturesSetting>().FromResource(GameFeaturesSetting.ResourcePath).AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<PanekitFeatureConfig>().AsCached().NonLazy();
        Container.Bind<IDeviceClock>().To<DeviceClock>().AsCached();
    }
}
