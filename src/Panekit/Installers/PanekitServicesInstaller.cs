using Engine.Injection;
using Engine.Net;
using Engine.Scene;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.Utils;
using Panekit.Configs;
using Panekit.Scenes.Utils;
using Panekit.Services.Feedback;
using Panekit.Services.Feedback.Effects;
using Panekit.Services.Feedback.FlyingAnimation;
using Panekit.Services.Feedback.Toast;
using Panekit.Services.Feedback.Vibration;
using Panekit.Services.Internet;
using Panekit.Services.Rewards;
using Panekit.ThirdPartyServices.Ads;
using Panekit.Utils;

namespace Panekit.Installers;

/// <summary>
/// The meta-game's services, one instance each for the run: the feature switches, the sound front, connectivity and
/// network time, the per-screen hooks, flying currency, the asset shortcuts, haptics, the sound pause around ads, the
/// reward executors and their handler, praise effects, the toast made from <paramref name="toastController"/> and the
/// click reaction. Needs the framework's root bindings; the remote configuration and the records come after it.
/// </summary>
public sealed class PanekitServicesInstaller(ObjectTemplate toastController, DerivedTypeRegistry? registry = null)
    : Installer<ObjectTemplate, PanekitServicesInstaller>
{
    private readonly ObjectTemplate _toastController = toastController ?? throw new ArgumentNullException(nameof(toastController));
    private readonly DerivedTypeRegistry _registry = registry ?? DerivedTypeRegistry.Shared;

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<PanekitFeatureConfig>().AsCached().NonLazy();
        // The sound front the meta-game's screens play their jingles and clicks through; a game's own, bound first, stays.
        if (!Container.HasBinding(typeof(PanekitSoundServices))) Container.Bind<PanekitSoundServices>().AsCached();
        // The day logic's clock, read by the daily reward, the repeated rewards and the analytics handler.
        Container.Bind<IDeviceClock>().To<DeviceClock>().AsCached();

        // A host may bring its own reachability (the tests do); the time requests go through a client of the service's own.
        if (!Container.HasBinding(typeof(INetworkReachability))) Container.Bind<INetworkReachability>().To<SystemNetworkReachability>().AsCached();
        Container.Bind<HttpService>().AsCached().WhenInjectedInto<InternetService>();
        Container.BindInterfacesAndSelfTo<InternetService>().AsSingle().NonLazy();

        Container.BindInterfacesAndSelfTo<PanekitScreenShowServices>().AsCached();
        Container.BindAllInterfacesAndSelf(ReflectionUtils.GetAllDerivedTypes(_registry, typeof(PanekitBaseScreenShow))).AsCached().NonLazy();
        // Under its interface too: the inventory controller asks for the interface, not the class.
        Container.BindInterfacesAndSelfTo<PanekitFlyingAnimationController>().AsCached().NonLazy();
        Container.Bind<GameAssetUtil>().AsCached();
        Container.Bind<IVibrationService>().To<PanekitVibrationService>().AsCached();
        Container.Bind<PanekitHandleSoundWhenOpenAdsServices>().AsCached().NonLazy();
        Container.BindAllInterfacesAndSelf(ReflectionUtils.GetAllDerivedTypes(_registry, typeof(IPanekitRewardExecutor))).AsCached().NonLazy();
        Container.BindInterfacesAndSelfTo<PanekitRewardHandler>().AsCached().NonLazy();
        Container.Bind<PanekitVFXSpawnService>().AsCached().NonLazy();
        Container.Bind<ToastController>().FromComponentInNewTemplate(_toastController).AsCached().NonLazy();
        Container.BindInterfacesAndSelfTo<PanekitButtonExperienceHelper>().AsSingle().NonLazy();
    }
}
