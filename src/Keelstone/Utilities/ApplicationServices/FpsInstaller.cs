using Engine.Injection;

namespace Keelstone.Utilities.ApplicationServices;

/// <summary>The frame-time overlay of the framework's root: <see cref="Fps"/> on a scene object of its own, created when the container starts.</summary>
public sealed class FpsInstaller : Installer<FpsInstaller>
{
    public override void InstallBindings() => Container.Bind<Fps>().FromNewComponentOnNewObject().AsSingle().NonLazy();
}
