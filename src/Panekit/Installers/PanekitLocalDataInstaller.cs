using Engine.Diagnostics;
using Engine.Injection;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using Panekit.Models;
using Panekit.Services;

namespace Panekit.Installers;

/// <summary>
/// Binds one live instance of every registered record, then <see cref="UserDataManager"/>, then every controller
/// under its interfaces and itself (one cached instance each). A record that names its controller is handed to that
/// controller only. Needs <see cref="IHandleUserDataServices"/> and the tables the controllers read.
/// </summary>
public sealed class PanekitLocalDataInstaller : Installer<PanekitLocalDataInstaller>
{
    private readonly DerivedTypeRegistry _registry;

    /// <param name="registry">Where records and controllers are listed; <see cref="DerivedTypeRegistry.Shared"/> when none.</param>
    public PanekitLocalDataInstaller(DerivedTypeRegistry? registry = null) => _registry = registry ?? DerivedTypeRegistry.Shared;

    public override void InstallBindings()
    {
        foreach (var type in ReflectionUtils.GetAllDerivedTypes(_registry, typeof(ILocalData)))
        {
            var record = RuntimeTypeDescriptor.Of(type).CreateInstance();
            if (record is IPanekitLocalData owned)
            {
                if (owned.ControllerType is { } controller)
                {
                    Container.Bind(type).FromInstance(record).WhenInjectedInto(controller);
                    continue;
                }
                EngineLog.Error("Waring, the local data " + type.Name + " has no controller, consider to create new controller");
            }
            Container.Bind(type).FromInstance(record);
        }

        Container.Bind<UserDataManager>().AsCached().WithArguments(_registry);
        Container.BindAllInterfacesAndSelf(ReflectionUtils.GetAllDerivedTypes(_registry, typeof(IPanekitControllerData))).AsCached();
    }
}
