using Keelstone.UIModule.SceneFlow;
using Engine.Tasks;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Scenes.MapSelect;

namespace Vornic.Zestrel.Scenes;

/// <summary>"1.HomeScene"'s bindings: the base step, the editor state (which nothing here uses) and the map-select screen, opened at once.</summary>
public class HomeSceneInstaller : BaseSceneInstaller
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Bind<IGEManager>().AsCached().NonLazy();
        ScreenManager.OpenScreen<MapSelectScreenPresenter>().Forget();
    }
}
