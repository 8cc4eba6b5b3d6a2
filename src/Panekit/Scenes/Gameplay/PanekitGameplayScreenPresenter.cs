/*
 * Runs the overlay shown during a level, over a view whose widgets are all optional. OnViewReady
 * connects the buttons, gives the skip button its ad service and injects the coin counter;
 * BindData gives the skip button its placement and writes the level number; Dispose releases the
 * skip button. Home opens the tap-to-play home screen, and the remaining clicks go to virtual
 * methods that a derived game overrides.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.SceneFlow;
using Panekit.Scenes.Home;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;

using Keelstone.Utilities.AudioService;

namespace Panekit.Scenes.Gameplay;

/// <summary>
/// The in-level overlay of a level-based game: the level number, the coin counter, home, replay and a skip that
/// waits for a rewarded ad. Replay and skip are empty hooks for the game.
/// </summary>
[ScreenInfo(nameof(PanekitGameplayScreen))]
public class PanekitGameplayScreenPresenter : PanekitBaseScreenPresenter<PanekitGameplayScreen>
{
    protected readonly SceneDirector sceneDirector;
    protected readonly ScreenManager screenManager;
    protected readonly PanekitAdServiceWrapper adServiceWrapper;
    protected readonly PanekitSoundServices soundServices;
    protected readonly PanekitInventoryDataController inventoryDataController;
    protected readonly PanekitLevelDataController levelDataController;
    protected readonly DiContainer diContainer;

    public PanekitGameplayScreenPresenter(SignalBus signalBus, SceneDirector sceneDirector, ScreenManager screenManager,
        PanekitAdServiceWrapper adServiceWrapper, PanekitSoundServices soundServices, PanekitInventoryDataController inventoryDataController,
        PanekitLevelDataController levelDataController, DiContainer diContainer) : base(signalBus)
    {
        this.sceneDirector = sceneDirector ?? throw new ArgumentNullException(nameof(sceneDirector));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.adServiceWrapper = adServiceWrapper ?? throw new ArgumentNullException(nameof(adServiceWrapper));
        this.soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
        this.inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        this.levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        this.diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
    }

    /// <summary>
    /// The scene OpenNextScene loads; a game with another scene name overrides this and not the
    /// method.
    /// </summary>
    protected virtual string NextSceneToLoad => "1.MainScene";

    /// <summary>
    /// The placement BindData gives to the skip button.
    /// </summary>
    protected virtual string AdPlacement => "skip_level";

    public override Task BindData()
    {
        View.btnSkip?.BindData(AdPlacement);
        // Read once per bind, so a level change while the overlay stays open shows only after the
        // next BindData. The invariant culture keeps the number's format independent of the
        // player's locale: level 12 reads "Level 12".
        if (View.levelText != null)
            View.levelText.Text = "Level " + levelDataController.GetCurrentLevelData().Level.ToString(CultureInfo.InvariantCulture);
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        // The view may already be gone by now, and the skip button may be absent from the layout;
        // both are checked.
        if (ViewExists) View.btnSkip?.Dispose();
    }

    protected override void OnViewReady()
    {
        // Overrides should keep this call and the wiring below, since the buttons get their
        // listeners only here.
        base.OnViewReady();
        View.btnSkip?.OnViewReady(adServiceWrapper);
        View.btnHome?.OnClick.AddListener(OnOpenHome);
        View.btnReplay?.OnClick.AddListener(OnClickReplay);
        View.btnSkip?.OnClick.AddListener(OnClickSkip);
        // The counter comes from the layout and not from the container, so it receives its
        // dependencies only through this call.
        if (View.currencyView != null) diContainer.Inject(View.currencyView);
    }

    /// <summary>
    /// Opens the tap-to-play home, unlike the first-style end screens, which open the simple one.
    /// The click does not wait for the screen to open.
    /// </summary>
    protected virtual void OnOpenHome() => screenManager.OpenScreen<PanekitHomeTapToPlayScreenPresenter>().Forget();

    protected virtual void OnClickReplay()
    {
    }

    protected virtual void OnClickSkip()
    {
    }

    /// <summary>For a derived game; nothing here calls it.</summary>
    protected virtual void OpenNextScene() => sceneDirector.LoadSingleSceneAsync(NextSceneToLoad).Forget();
}
