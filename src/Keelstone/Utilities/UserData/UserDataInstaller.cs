using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;

namespace Keelstone.Utilities.UserData;

/// <summary>
/// The user-data bindings of the framework's root: <see cref="IHandleUserDataServices"/> as the preference-store back
/// end (one cached instance, made when first asked for) and <see cref="UserDataLoadedSignal"/>. Needs an
/// <c>ILogService</c> binding.
/// </summary>
public sealed class UserDataInstaller : Installer<UserDataInstaller>
{
    public override void InstallBindings()
    {
        var runtime = Container.Runtime ?? EngineRuntime.Current;
        Container.Bind<IHandleUserDataServices>().To<HandleLocalUserDataServices>().AsCached()
            .WithArguments(runtime.Services.Preferences);
        Container.DeclareSignal<UserDataLoadedSignal>();
    }
}
