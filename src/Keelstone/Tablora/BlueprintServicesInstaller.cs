using Engine.Injection;
using Engine.Net;
using Engine.Signals;
using Keelstone.Models;
using Keelstone.Tablora.APIHandler;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Tablora.Signals;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tablora;

/// <summary>
/// Binds the data-table framework: the loader with its fetch and download parts, its config from
/// <see cref="MizzenConfig"/>, one eager instance of every registered table class, and its signals. Needs
/// <c>ILogService</c> and <c>IHandleUserDataServices</c> bound by the root bindings.
/// </summary>
public sealed class BlueprintServicesInstaller : Installer<BlueprintServicesInstaller>
{
    private readonly DerivedTypeRegistry _registry;

    /// <param name="registry">Where the table classes are listed; <see cref="DerivedTypeRegistry.Shared"/> when none.</param>
    public BlueprintServicesInstaller(DerivedTypeRegistry? registry = null) => _registry = registry ?? DerivedTypeRegistry.Shared;

    public override void InstallBindings()
    {
        Container.Bind<PreProcessBlueprintMobile>().AsCached().NonLazy();

        Container.Bind<FetchBlueprintInfo>().AsCached().WhenInjectedInto<BlueprintReaderManager>();
        Container.Bind<BlueprintDownloader>().AsCached().WhenInjectedInto<BlueprintReaderManager>();
        Container.Bind<HttpService>().AsCached().WhenInjectedInto(typeof(FetchBlueprintInfo), typeof(BlueprintDownloader));
        Container.BindInstance(_registry).WhenInjectedInto<BlueprintReaderManager>();

        Container.Bind<BlueprintReaderManager>().AsCached();

        // None is allowed: an asset without the record leaves the loader on its defaults (resource mode).
        Container.Bind<BlueprintConfig>()
            .FromMethod(ctx => ctx.Container.TryResolve<MizzenConfig>()?.GetGameConfig<BlueprintConfig>())
            .AsCached();

        Container.BindAllSelf(ReflectionUtils.GetAllDerivedTypes(_registry, typeof(IGenericBlueprintReader))).AsCached().NonLazy();

        Container.DeclareSignal<LoadBlueprintDataSucceedSignal>();
        Container.DeclareSignal<LoadBlueprintDataProgressSignal>();
        Container.DeclareSignal<ReadBlueprintProgressSignal>();
    }
}
