using Engine.Injection;
using Keelstone.Utilities.Utils;
using Panekit.Services.Rewards;

namespace Panekit.Installers;

/// <summary>
/// Binds every registered reward executor, then <see cref="PanekitRewardHandler"/>, each under its interfaces and
/// itself, cached and created eagerly. Needs the record bindings (the inventory and repeated-reward controllers).
/// </summary>
public sealed class PanekitRewardInstaller : Installer<PanekitRewardInstaller>
{
    private readonly DerivedTypeRegistry _registry;

    /// <param name="registry">Where the executors are listed; <see cref="DerivedTypeRegistry.Shared"/> when none.</param>
    public PanekitRewardInstaller(DerivedTypeRegistry? registry = null) => _registry = registry ?? DerivedTypeRegistry.Shared;

    public override void InstallBindings()
    {
        Container.BindAllInterfacesAndSelf(ReflectionUtils.GetAllDerivedTypes(_registry, typeof(IPanekitRewardExecutor))).AsCached().NonLazy();
        Container.BindInterfacesAndSelfTo<PanekitRewardHandler>().AsCached().NonLazy();
    }
}
