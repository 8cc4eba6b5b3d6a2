using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;
using Keelstone.Models;
using Keelstone.Utilities.Utils;
using Integrations.Core.AnalyticServices.AdRevenue;
using Integrations.Core.AnalyticServices.Session;
using Integrations.Core.AnalyticServices.Trackers;

namespace Integrations.Core.AnalyticServices;

/// <summary>
/// The analytics bindings: the config from <see cref="MizzenConfig"/>, the service, the device facts, the session
/// component, every registered tracker (eager) and a default customization config, then the analytics signals.
/// </summary>
public sealed class AnalyticServicesInstaller : Installer<AnalyticServicesInstaller>
{
    public override void InstallBindings()
    {
        var runtime = Container.Runtime ?? EngineRuntime.Current;
        Container.Bind<AnalyticConfig>()
            .FromMethod(ctx => ctx.Container.TryResolve<MizzenConfig>()?.GetGameConfig<AnalyticConfig>())
            .AsCached();
        Container.Bind<IAnalyticServices>().To<AnalyticServices>().AsCached();
        Container.Bind<DeviceInfo>().AsCached().WithArguments(runtime.Services.Preferences);
        Container.Bind<SessionController>().FromNewComponentOnNewObject(nameof(SessionController)).AsSingle().NonLazy();
        ContainerUtils.BindAllTypeDriveFrom<BaseTracker>(Container);
        Container.Bind<AnalyticsEventCustomizationConfig>().AsCached();
        Container.DeclareSignal<EventTrackedSignal>();
        Container.DeclareSignal<SetUserIdSignal>();
        Container.DeclareSignal<AdRevenueSignal>();
    }
}
