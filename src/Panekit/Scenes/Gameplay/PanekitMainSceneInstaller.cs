using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.SceneFlow;
using Panekit.Scenes.Home;
using Panekit.Signals;

namespace Panekit.Scenes.Gameplay;

/// <summary>
/// The installer of a meta-game main scene: the root canvas to the screen manager, the currency signal in the
/// scene's container, and the simple home screen adopted from the view already placed in the scene.
/// </summary>
public class PanekitMainSceneInstaller : BaseSceneInstaller
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.DeclareSignal<OnUpdateCurrencySignal>();
        Container.InitScreenManually<PanekitHomeSimpleScreenPresenter>();
    }
}
