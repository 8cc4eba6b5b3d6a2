using Engine.Injection;
using Keelstone;
using Panekit.Installers;

namespace Vornic.Zestrel.Installers;

/// <summary>
/// The game's project-wide composition, one installer per feature, in order: the framework's root bindings, the
/// meta-game services, the ad, analytics and remote-config services, the analytics event set, the services around
/// ads, the analytics handler with the ad wrapper, the attribution event tokens, and the scene flow's log. A new feature adds its installer
/// here; start-up installs only this one.
/// </summary>
public sealed class ZestrelInstaller : Installer<ZestrelInstaller>
{
    public override void InstallBindings()
    {
        Container.Install<KeelstoneInstaller>();
        MetaGameServicesInstaller.Install(Container);
        IntegrationsInstaller.Install(Container);
        Container.Install<PanekitAnalyticEventSetInstaller>();
        PanekitAdSideServicesInstaller.Install(Container);
        PanekitAdsInstaller.Install(Container);
        AttributionTokensInstaller.Install(Container);
        SceneFlowInstaller.Install(Container);
    }
}
