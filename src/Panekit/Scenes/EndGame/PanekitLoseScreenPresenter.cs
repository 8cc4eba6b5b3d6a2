/*
 * Runs the first-style lose screen over a view whose widgets are all optional, so each use is
 * null-checked and a layout may leave any of them out. The skip button needs three steps from
 * here: OnViewReady gives it the ad service, BindData its placement, and Dispose releases it. Home
 * opens the simple home screen, while replay and skip go to virtual methods.
 */
using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Scenes.Home;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;

using Keelstone.Utilities.AudioService;

namespace Panekit.Scenes.EndGame;

/// <summary>The lose screen: the lose sound, home, and replay and skip hooks for the game; skip waits for a rewarded ad.</summary>
[ScreenInfo(nameof(PanekitLoseScreenView))]
public class PanekitLoseScreenPresenter : PanekitBaseScreenPresenter<PanekitLoseScreenView>
{
    /// <summary>
    /// Protected, so that a derived screen can use these services in its overrides without taking
    /// them again.
    /// </summary>
    protected readonly DiContainer diContainer;
    protected readonly PanekitAdServiceWrapper adServiceWrapper;
    protected readonly PanekitSoundServices soundServices;
    protected readonly IScreenManager screenManager;
    protected readonly PanekitInventoryDataController inventoryDataController;

    public PanekitLoseScreenPresenter(SignalBus signalBus, DiContainer diContainer, PanekitAdServiceWrapper adServiceWrapper,
        PanekitSoundServices soundServices, IScreenManager screenManager, PanekitInventoryDataController inventoryDataController) : base(signalBus)
    {
        this.diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
        this.adServiceWrapper = adServiceWrapper ?? throw new ArgumentNullException(nameof(adServiceWrapper));
        this.soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
    }

    /// <summary>
    /// The placement BindData gives to the skip button; override it to bind the button to another
    /// one.
    /// </summary>
    protected virtual string AdPlacement => "replay";

    public override Task BindData()
    {
        View.SkipButton?.BindData(AdPlacement);
        soundServices.PlaySoundLose();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        // The view may already be gone when the presenter is disposed, so it is checked before the
        // button is touched.
        if (ViewExists) View.SkipButton?.Dispose();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.SkipButton?.OnViewReady(adServiceWrapper);
        View.HomeButton?.OnClick.AddListener(OnClickHome);
        View.ReplayButton?.OnClick.AddListener(OnClickReplay);
        View.SkipButton?.OnClick.AddListener(OnClickSkip);
        // The counter is a scene component the container does not build: without injection it shows no balance.
        if (View.CurrencyView != null) diContainer.Inject(View.CurrencyView);
    }

    /// <summary>
    /// The click does not wait for the screen to open: the task is forgotten.
    /// </summary>
    protected virtual void OnClickHome() => screenManager.OpenScreen<PanekitHomeSimpleScreenPresenter>().Forget();

    protected virtual void OnClickReplay()
    {
    }

    protected virtual void OnClickSkip()
    {
    }
}
