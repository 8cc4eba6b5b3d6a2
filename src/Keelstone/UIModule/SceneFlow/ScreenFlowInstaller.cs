using Engine.Injection;
using Engine.Signals;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.UIModule.Utilities.Countdown;

namespace Keelstone.UIModule.SceneFlow;

/// <summary>
/// The screen flow of the project container: the scene director (made when first asked for), the screen manager on
/// an object of its own (made at start, so it hears the screen-flow signals before anyone else subscribes), the
/// screen-flow signals, and the pooled countdown timers.
/// </summary>
public sealed class ScreenFlowInstaller : Installer<ScreenFlowInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<SceneDirector>().AsCached();
        Container.BindInterfacesAndSelfTo<ScreenManager>().FromNewComponentOnNewObject().AsSingle().NonLazy();

        Container.DeclareSignal<StartLoadingNewSceneSignal>();
        Container.DeclareSignal<FinishLoadingNewSceneSignal>();
        Container.DeclareSignal<ScreenCloseSignal>();
        Container.DeclareSignal<ScreenShowSignal>();
        Container.DeclareSignal<ScreenHideSignal>();
        Container.DeclareSignal<ManualInitScreenSignal>();
        Container.DeclareSignal<ScreenSelfDestroyedSignal>();
        Container.DeclareSignal<PopupShowedSignal>();
        Container.DeclareSignal<PopupHiddenSignal>();
        Container.DeclareSignal<PopupBlurBgShowedSignal>();

        Container.BindFactory<AutoCooldownTimer, AutoCooldownTimer.Factory>().FromPoolableMemoryPool();
    }
}
