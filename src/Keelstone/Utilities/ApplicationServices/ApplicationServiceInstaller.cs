using Engine.Injection;
using Engine.Signals;

namespace Keelstone.Utilities.ApplicationServices;

/// <summary>
/// The application lifecycle: <see cref="MinimizeAppService"/> on a scene object of its own (single, created when
/// the container starts) and its three signals. Needs an <c>IHandleUserDataServices</c> binding.
/// </summary>
public sealed class ApplicationServiceInstaller : Installer<ApplicationServiceInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<MinimizeAppService>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.DeclareSignal<ApplicationPauseSignal>();
        Container.DeclareSignal<ApplicationQuitSignal>();
        Container.DeclareSignal<UpdateTimeAfterFocusSignal>();
    }
}
