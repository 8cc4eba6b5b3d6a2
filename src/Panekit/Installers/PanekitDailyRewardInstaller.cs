using Engine.Injection;
using Panekit.Scenes.DailyReward;

namespace Panekit.Installers;

/// <summary>The daily reward popup's two view binders, each one instance for the run; a game binds subclasses instead to change the cells.</summary>
public sealed class PanekitDailyRewardInstaller : Installer<PanekitDailyRewardInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<PanekitDailyRewardItemViewHelper>().AsCached();
        Container.Bind<PanekitDailyRewardPackViewHelper>().AsCached();
    }
}
