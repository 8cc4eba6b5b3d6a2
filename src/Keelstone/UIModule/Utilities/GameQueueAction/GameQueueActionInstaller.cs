using Engine.Injection;

namespace Keelstone.UIModule.Utilities.GameQueueAction;

/// <summary>The deferred action queue and its facade, each one instance made when first asked for.</summary>
public sealed class GameQueueActionInstaller : Installer<GameQueueActionInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<GameQueueActionServices>().AsSingle();
        Container.Bind<GameQueueActionContext>().AsSingle();
    }
}
