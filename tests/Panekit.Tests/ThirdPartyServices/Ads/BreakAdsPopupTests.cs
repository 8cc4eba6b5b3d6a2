/*
 * Opens the break popup through the real screen manager, with its registered template and the
 * services that listen to ad signals. The constructor registers templates, builds the project
 * container and gives the screen manager its canvas roots, all of which must be in place before
 * OpenScreen. The test then fires the displayed signal on the container's bus and follows the
 * popup to its closed state.
 */
using Engine.Injection;
using Engine.Signals;
using Engine.UI;
using Integrations.Core.AdsServices.Signals;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;
using Keelstone;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.Utils;
using Panekit.Configs;
using Panekit.Installers;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Ads.BreakAds;
using Panekit.ThirdPartyServices.AppTracking;
using Panekit.Utils;

namespace Panekit.Tests.ThirdPartyServices.Ads;

[Collection("Engine")]
public sealed class BreakAdsPopupTests : IDisposable
{
    private readonly TestRuntime _engine = new();
    private readonly ProjectContext _project;

    public BreakAdsPopupTests()
    {
        AudioSourceTemplate.Register(_engine.Runtime.Services.Assets);
        // Registered up front so the popup's view template is in the asset catalog when the screen
        // manager opens it.
        BreakAdsPopupTemplate.Register(_engine.Runtime.Services.Assets);
        var registry = new DerivedTypeRegistry().Add(new KeelstoneDerivedTypeContribution()).Add(new PanekitDerivedTypeContribution());
        _project = ProjectContext.Create(_engine.Runtime, c =>
        {
            c.Install<KeelstoneInstaller>(registry);
            PanekitDeclareSignalInstaller.Install(c);
            c.Bind<GameFeaturesSetting>().FromResource(GameFeaturesSetting.ResourcePath).AsSingle();
            c.BindInterfacesAndSelfTo<PanekitFeatureConfig>().AsCached().NonLazy();
            c.Bind<IDeviceClock>().To<DeviceClock>().AsCached();
            c.Install<PanekitLocalDataInstaller>(registry);
            FirebaseRemoteConfigInstaller.Install(c);
            // The ad signals must be declared on this container, since the helper, input lock and
            // sound service bound below use its bus.
            foreach (var type in AdSignalTypes.All) c.DeclareSignal(type);
            c.Bind<BreakAdsViewHelper>().AsCached();
            c.BindInterfacesAndSelfTo<AppTrackingServices>().AsCached().NonLazy();
            c.BindInterfacesAndSelfTo<LockInputService>().AsCached().NonLazy();
            c.Bind<PanekitHandleSoundWhenOpenAdsServices>().AsCached().NonLazy();
        });
        var ui = RootUICanvas.On(RootCanvas.Create());
        var screens = _project.Container.Resolve<IScreenManager>();
        // The test plays the part of a scene here: it hands over the canvas and the parents for
        // shown, closed and overlay screens.
        screens.RootUICanvas = ui;
        screens.CurrentRootScreen = ui.RootUIShowTransform;
        screens.CurrentHiddenRoot = ui.RootUIClosedTransform;
        screens.CurrentOverlayRoot = ui.RootUIOverlayTransform;
    }

    /// <summary>
    /// The container goes before the engine its services run on.
    /// </summary>
    public void Dispose()
    {
        _project.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void The_packaged_popup_opens_over_everything_and_closes_when_the_interstitial_displays()
    {
        var screens = _project.Container.Resolve<IScreenManager>();

        var popup = _engine.Await(screens.OpenScreen<BreakAdsPopupPresenter>());

        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        Assert.Same(screens.CurrentOverlayRoot, popup.GetViewParent());
        // The helper is bound as cached, so the one resolved here is the instance the popup used,
        // and it must hold the same view.
        Assert.Same(popup.View, _project.Container.Resolve<BreakAdsViewHelper>().View);
        _project.Container.SignalBus.Fire(new InterstitialAdDisplayedSignal("P"));
        // Half a second leaves time for the closing to finish but is well short of the popup's own
        // two-second timer, so the close must come from the signal.
        _engine.TickSeconds(0.5);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }
}
