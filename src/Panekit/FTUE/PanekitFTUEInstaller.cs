using Engine.Injection;
using Engine.Scene;
using Keelstone.Utilities.Utils;

namespace Panekit.FTUE;

/// <summary>
/// The first-time tutorial for a game that uses it: the tutorial conditions (handed to the system only), the system,
/// the highlight controller made from <paramref name="controllerTemplate"/>, the comparison helper, and every trigger
/// listener, made at start. Install it in a container that lives across scenes, after the tables and the user data
/// are loaded; the "UI" sorting layer must exist.
/// </summary>
public sealed class PanekitFTUEInstaller(ObjectTemplate controllerTemplate, DerivedTypeRegistry? registry = null) : Installer<ObjectTemplate, PanekitFTUEInstaller>
{
    private readonly ObjectTemplate _controllerTemplate = controllerTemplate ?? throw new ArgumentNullException(nameof(controllerTemplate));
    private readonly DerivedTypeRegistry _registry = registry ?? DerivedTypeRegistry.Shared;

    public override void InstallBindings()
    {
        foreach (var condition in ReflectionUtils.GetAllDerivedTypes(_registry, typeof(IFtueCondition)))
            Container.Bind<IFtueCondition>().To(condition).AsCached().WhenInjectedInto<PanekitFTUESystem>();
        Container.BindInterfacesAndSelfTo<PanekitFTUESystem>().AsCached();
        Container.Bind<PanekitFTUEController>().FromComponentInNewTemplate(_controllerTemplate).AsCached();
        Container.Bind<PanekitFTUEHelper>().AsCached();
        Container.BindAllInterfacesAndSelf(ReflectionUtils.GetAllDerivedTypes(_registry, typeof(FTUEBaseListen))).AsCached().NonLazy();
    }
}
