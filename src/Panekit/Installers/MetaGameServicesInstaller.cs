using Engine.Injection;
using Engine.Net;
using Keelstone.Utilities.Utils;
using Panekit.Scenes.Loading;
using Panekit.Scenes.Utils;
using Panekit.Services.Feedback;
using Panekit.Services.Feedback.Effects;
using Panekit.Services.Feedback.FlyingAnimation;
using Panekit.Services.Feedback.Reveal;
using Panekit.Services.Feedback.Vibration;
using Panekit.Services.Feedback.Toast;
using Panekit.Services.Internet;

namespace Panekit.Installers;

/// <summary>
/// The meta-game a game installs in its project container, each part bound once for the run: its signals, its
/// settings and feature switches, the player's records with their controllers, network time and connectivity, the
/// launch-ad stand-in the loading screen waits on, the UI feedback (toast, haptics, click reaction, flying currency,
/// praise effects, the reward popups' reveal) and the per-screen hooks. Needs the framework's root bindings and the remote configuration.
/// </summary>
public sealed class MetaGameServicesInstaller : Installer<MetaGameServicesInstaller>
{
    public override void InstallBindings()
    {
        PanekitDeclareSignalInstaller.Install(Container);
        PanekitConfigInstaller.Install(Container);
        PanekitLocalDataInstaller.Install(Container);

        if (!Container.HasBinding(typeof(INetworkReachability))) Container.Bind<INetworkReachability>().To<SystemNetworkReachability>().AsCached();
        Container.Bind<HttpService>().AsCached().WhenInjectedInto<InternetService>();
        Container.BindInterfacesAndSelfTo<InternetService>().AsCached().NonLazy();

        Container.Bind<ToastController>().FromComponentInNewTemplate(ToastTemplate.Template).AsSingle();
        Container.Bind<IVibrationService>().To<PanekitVibrationService>().AsCached();
        Container.BindInterfacesAndSelfTo<PanekitButtonExperienceHelper>().AsCached().NonLazy();
        Container.BindInterfacesAndSelfTo<PanekitFlyingAnimationController>().AsCached().NonLazy();
        Container.Bind<PanekitVFXSpawnService>().AsCached().NonLazy();
        Container.Bind<PanekitAnimationHelper>().AsCached();

        ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<PanekitBaseScreenShow>(Container);
        Container.BindInterfacesAndSelfTo<PanekitScreenShowServices>().AsCached().NonLazy();
    }
}
