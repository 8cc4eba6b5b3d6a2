using Keelstone.UIModule.MVP;
using Keelstone.UIModule.SceneFlow;

namespace Panekit.Scenes.Loading;

/// <summary>A loading scene on the base loading screen: the presenter is made at once and takes the view already in the scene.</summary>
public class PanekitLoadingSceneInstaller : BaseSceneInstaller
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.InitScreenManually<PanekitLoadingScreenPresenter>();
    }
}
