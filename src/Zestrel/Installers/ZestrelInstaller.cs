using Engine.Injection;
using Keelstone;
using Panekit.Installers;
using Panekit.Services.Feedback.Reveal;
using Panekit.Services.Feedback.Toast;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Ads.BreakAds;
using Panekit.ThirdPartyServices.AppTracking;

namespace Vornic.Zestrel.Installers;

/// <summary>
/// The game's project-wide composition, one installer per feature, in order: the framework's root bindings, the
/// meta-game's root bindings (handed the toast view), the attribution event tokens, the offline remote
/// configuration's packaged server file and the scene flow's log. A new feature adds its installer here; start-up
/// installs only this one.
/// </summary>
public sealed class ZestrelInstaller : Installer<ZestrelInstaller>
{
    public override void InstallBindings()
    {
        Container.Install<KeelstoneInstaller>();
        InstallMetaGame();
        LockedItemsInstaller.Install(Container);
        AttributionTokensInstaller.Install(Container);
        OfflineRemoteConfigInstaller.Install(Container);
        SceneFlowInstaller.Install(Container);
    }

    /// <summary>
    /// The meta-game's root bindings in their fixed order. The meta-game's own root installer takes this method's
    /// place, unchanged in order; the comments mark where its parts that do not exist yet go.
    /// </summary>
    private void InstallMetaGame()
    {
        // The frame-rate target is set here.
        Container.Bind<PanekitAnimationHelper>().AsCached();
        // The collection shop's cell binder is bound here.
        Container.Bind<BreakAdsViewHelper>().AsCached();

        // The daily reward popup's view binders are installed here.
        PanekitDeclareSignalInstaller.Install(Container);
        PanekitServicesInstaller.Install(Container, ToastTemplate.Template);
        PanekitHighScoreInstaller.Install(Container);
        PanekitLocalDataInstaller.Install(Container);
        PanekitThirdPartyInstaller.Install(Container);
        PanekitAdsInstaller.Install(Container);
        NotificationInstaller.Install(Container);
        // The store-rating service is installed here.

        // Made at start: they only listen.
        Container.BindInterfacesAndSelfTo<AppTrackingServices>().AsCached().NonLazy();
        Container.BindInterfacesAndSelfTo<LockInputService>().AsCached().NonLazy();
    }
}
