using Engine.Injection;
using Vornic.Zestrel.Scenes;

namespace Vornic.Zestrel.Installers;

/// <summary>The project-wide part of the scene flow: the log of scene loads and of screens opened and closed.</summary>
public sealed class SceneFlowInstaller : Installer<SceneFlowInstaller>
{
    public override void InstallBindings() => Container.BindInterfacesTo<SceneFlowLog>().AsSingle().NonLazy();
}
