using Keelstone.UIModule.MVP;
using Keelstone.UIModule.SceneFlow;

namespace Vornic.Zestrel.Scenes;

/// <summary>"0.LoadingScene"'s bindings: the sandbox's loading screen, made at once over the view already in the scene.</summary>
public class LoadingSceneInstaller : BaseSceneInstaller
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.InitScreenManually<LoadingScreenPresenter>();
    }
}
