using Engine.Injection;
using Engine.Net;
using Keelstone.Utilities.Utils;
using Panekit.Scenes.Loading;
using Panekit.Scenes.Utils;
using Panekit.Services.Feedback.FlyingAnimation;
using Panekit.Services.Feedback.Toast;
using Panekit.Services.Internet;

namespace Panekit.Installers;

/// <summary>
/// The meta-game services a game installs in its project container, each bound once for the run: network time and
/// connectivity, the launch-ad stand-in the loading screen waits on, the toast, the flying currency and the
/// per-screen hooks. Needs the framework's root bindings first.
/// </summary>
public sealed class MetaGameServicesInstaller : Installer<MetaGameServicesInstaller>
{
    public override void InstallBindings()
    {
        if (!Container.HasBinding(typeof(INetworkReachability))) Container.Bind<INetworkReachability>().To<SystemNetworkReachability>().AsCached();
        Container.Bind<HttpService>().AsCached().WhenInjectedInto<InternetService>();
        Container.BindInterfacesAndSelfTo<InternetService>().AsCached().NonLazy();

        // Until the ad orchestration exists: no launch app-open ad, so the loading screen does not wait for one.
        Container.Bind<ILaunchAdService>().To<LaunchAdServiceStandIn>().AsCached();

        Container.Bind<ToastController>().FromComponentInNewTemplate(ToastTemplate.Template).AsSingle();
        Container.Bind<PanekitFlyingAnimationController>().AsCached().NonLazy();

        ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<PanekitBaseScreenShow>(Container);
        Container.BindInterfacesAndSelfTo<PanekitScreenShowServices>().AsCached().NonLazy();
    }
}
