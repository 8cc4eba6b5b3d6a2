using Engine.Injection;
using Engine.Scene;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.AdjustAnalyticTracker;
using Keelstone;
using Panekit.Installers;
using Panekit.Services.Feedback.Toast;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;
using Vornic.Zestrel.Installers;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel;

/// <summary>
/// The application's root bindings, run once at start-up in the project container, in this order: the framework's
/// root bindings, the UI event-system object, the meta-game's root bindings handed <see cref="ToastController"/>,
/// the locked items' settings and config, the attribution tokens of the sandbox's events (<see cref="RebindAnalyticsConfig"/>),
/// the offline remote configuration's packaged server file and the scene flow's log. A new project-wide feature adds
/// its installer here.
/// </summary>
public class ZestrelProjectContext : Installer<ZestrelProjectContext>
{
    /// <summary>The toast view the meta-game builds its toast from.</summary>
    public ObjectTemplate ToastController { get; init; } = ToastTemplate.Template;

    public override void InstallBindings()
    {
        Container.Install<KeelstoneInstaller>();
        Container.Bind<UIEventSystemObject>().FromComponentInNewTemplate(EventSystemTemplate.AssetKey).AsCached().NonLazy();
        PanekitInstaller.Install(Container, ToastController);
        LockedItemsInstaller.Install(Container);
        RebindAnalyticsConfig();
        OfflineRemoteConfigInstaller.Install(Container);
        SceneFlowInstaller.Install(Container);
    }

    /// <summary>
    /// Gives the attribution tracker, and only it, the names its back end knows the sandbox's custom events by: the
    /// event tokens of the packaged settings "GameConfigs/AdjustEventTokens". A game with other events replaces it.
    /// </summary>
    protected virtual void RebindAnalyticsConfig()
    {
        Container.Bind<AdjustEventTokens>().FromResource(AdjustEventTokens.ResourcePath).AsSingle();
        var config = Container.Instantiate<AnalyticsEventCustomizationConfig>();
        foreach (var (eventName, token) in Container.Resolve<AdjustEventTokens>().CustomEventKeys()) config.CustomEventKeys.Add(eventName, token);
        Container.Bind<AnalyticsEventCustomizationConfig>().FromInstance(config).WhenInjectedInto<AdjustTracker>();
    }
}
