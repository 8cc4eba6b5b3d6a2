using Engine.Injection;
using Engine.Scene;
using Keelstone.Utilities.Utils;
using Panekit.Scenes.NewCollection;
using Panekit.Services.Feedback.Reveal;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Ads.BreakAds;
using Panekit.ThirdPartyServices.AppTracking;

namespace Panekit.Installers;

/// <summary>
/// The whole meta-game layer, in a fixed order: the frame-rate target, three presentation helpers, the installers of
/// every meta-game service (daily reward binders, signals, services with the toast made from
/// <paramref name="toastCanvas"/>, high-score signal, records, third parties, ads, notifications, store rating), then
/// the tracking consent and the input lock, made at start. Needs the framework's root bindings before it. Neither
/// the quest system nor the first-time tutorial is bound here: a scene that wants them installs them.
/// </summary>
public sealed class PanekitInstaller(ObjectTemplate toastCanvas, DerivedTypeRegistry? registry = null)
    : Installer<ObjectTemplate, PanekitInstaller>
{
    /// <summary>The frames per second the meta-game asks the engine for.</summary>
    public const int TargetFrameRate = 60;

    private readonly ObjectTemplate _toastCanvas = toastCanvas ?? throw new ArgumentNullException(nameof(toastCanvas));
    private readonly DerivedTypeRegistry _registry = registry ?? DerivedTypeRegistry.Shared;

    public override void InstallBindings()
    {
        if (Container.Runtime is { } runtime) runtime.TargetFrameRate = TargetFrameRate;

        Container.Bind<PanekitAnimationHelper>().AsCached();
        Container.Bind<PanekitCollectionItemViewHelper>().AsCached();
        Container.Bind<BreakAdsViewHelper>().AsCached();

        PanekitDailyRewardInstaller.Install(Container);
        PanekitDeclareSignalInstaller.Install(Container);
        Container.Install<PanekitServicesInstaller>(_toastCanvas, _registry);
        PanekitHighScoreInstaller.Install(Container);
        Container.Install<PanekitLocalDataInstaller>(_registry);
        Container.Install<PanekitThirdPartyInstaller>(_registry);
        PanekitAdsInstaller.Install(Container);
        NotificationInstaller.Install(Container);
        StoreRatingServiceInstaller.Install(Container);

        // Made at start: they only listen.
        Container.BindInterfacesAndSelfTo<AppTrackingServices>().AsCached().NonLazy();
        Container.BindInterfacesAndSelfTo<LockInputService>().AsCached().NonLazy();
    }
}
