using Engine.Injection;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.AdjustAnalyticTracker;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;

namespace Vornic.Zestrel.Installers;

/// <summary>
/// Gives the attribution tracker, and only it, the naming rules that send the sandbox's custom events under their
/// event tokens, read from the packaged "GameConfigs/AdjustEventTokens".
/// </summary>
public sealed class AttributionTokensInstaller : Installer<AttributionTokensInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<AdjustEventTokens>().FromResource(AdjustEventTokens.ResourcePath).AsSingle();
        Container.Bind<AnalyticsEventCustomizationConfig>()
            .FromMethod(ctx =>
            {
                var config = new AnalyticsEventCustomizationConfig();
                foreach (var (eventName, token) in ctx.Container.Resolve<AdjustEventTokens>().CustomEventKeys()) config.CustomEventKeys.Add(eventName, token);
                return config;
            })
            .AsCached()
            .WhenInjectedInto<AdjustTracker>();
    }
}
