using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;
using Keelstone.AssetLibrary;
using Keelstone.Models;
using Keelstone.Tablora;
using Keelstone.UIModule.SceneFlow;
using Keelstone.UIModule.Utilities.GameQueueAction;
using Keelstone.UIModule.Utilities.LoadImage;
using Keelstone.Utilities.ApplicationServices;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.ObjectPool;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;

namespace Keelstone;

/// <summary>
/// The framework's root bindings, run first in the project container: the signal bus, the settings asset, the asset
/// library, the object pool, the audio service, the log service, user-data persistence, the player state, the
/// frame-time overlay and the image loader, then the installers of the data tables, the screen flow, the application
/// lifecycle and the deferred action queue, in that order. The audio service needs a <c>SoundSetting</c> binding
/// (the game's persisted records) and the "AudioSource" template in the catalogue.
/// </summary>
public sealed class KeelstoneInstaller : Installer<KeelstoneInstaller>
{
    private readonly DerivedTypeRegistry _registry;

    /// <param name="registry">Where the config and table classes are listed; <see cref="DerivedTypeRegistry.Shared"/> when none.</param>
    public KeelstoneInstaller(DerivedTypeRegistry? registry = null) => _registry = registry ?? DerivedTypeRegistry.Shared;

    public override void InstallBindings()
    {
        SignalBusInstaller.Install(Container);
        var registry = _registry;
        Container.Bind<MizzenConfig>()
            .FromMethod(ctx => MizzenConfig.Load((ctx.Container.Runtime ?? EngineRuntime.Current).Content, registry.GetImplementations<IGameConfig>()))
            .AsSingle()
            .NonLazy();
        Container.BindGameAssets();
        Container.BindObjectPool();
        Container.BindAudioService();
        Container.Bind<ILogService>().To<LogService>().AsSingle().NonLazy();
        UserDataInstaller.Install(Container);
        Container.Bind<PlayerState>().AsCached();
        FpsInstaller.Install(Container);
        Container.Bind<LoadImageHelper>().AsCached();

        Container.Install<BlueprintServicesInstaller>(registry);
        ScreenFlowInstaller.Install(Container);
        ApplicationServiceInstaller.Install(Container);
        GameQueueActionInstaller.Install(Container);
    }
}
