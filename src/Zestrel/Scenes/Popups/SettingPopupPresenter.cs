/*
 * Connects the settings popup's two buttons to the screen manager and the scene director. The
 * constructor only checks and stores its services; OnViewReady attaches the listeners once the
 * view exists, and BindData has nothing to load. Each click starts its task without waiting for
 * it.
 */
using Engine.Signals;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Services;
using Panekit.Scenes.Utils;
using Panekit.ThirdPartyServices.Ads;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>
/// The settings popup of the sandbox. It does not pause the game: the simulation goes on behind it. Every button,
/// continue included, also asks for the settings interstitial after its own action, whatever the tutorial flags say.
/// </summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: false)]
public sealed class SettingPopupPresenter : BasePopupPresenter<SettingPopupView>
{
    public const string AssetKey = "SettingPopupView";

    private readonly IScreenManager screenManager;
    private readonly PanekitAdServiceWrapper adService;
    private readonly PanekitInventoryDataController inventory;
    private readonly IGameAssets gameAssets;
    private readonly SceneDirector sceneDirector;

    public SettingPopupPresenter(SignalBus signalBus, IScreenManager screenManager, PanekitAdServiceWrapper adService, PanekitInventoryDataController inventory,
        IGameAssets gameAssets, SceneDirector sceneDirector) : base(signalBus)
    {
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.adService = adService ?? throw new ArgumentNullException(nameof(adService));
        this.inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.sceneDirector = sceneDirector ?? throw new ArgumentNullException(nameof(sceneDirector));
    }

    /// <summary>Where the exit button leads.</summary>
    public string NextSceneName => StaticVariable.Scene.HomeScene;

    /// <summary>
    /// The buttons' own listeners are added before the ad listeners, and this order puts the ad
    /// request after the action has started, though not after it has finished: Forget lets the
    /// click return while closing or loading goes on.
    /// </summary>
    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.ContinueButton.OnClick.AddListener(() => OnResumeClick().Forget());
        View.ExitButton.OnClick.AddListener(() => OnHomeClick().Forget());
        foreach (var button in PanekitBaseScreenUtils.ActiveButtons(View))
            button.OnClick.AddListener(() => adService.ShowInterstitialAd(StaticVariable.InterAdsPlace.SettingPlace, null));
    }

    public override Task BindData() => Task.CompletedTask;

    /// <summary>
    /// Closes whatever the manager holds as the current screen, which is this popup while it is on
    /// top.
    /// </summary>
    public Task OnResumeClick() => screenManager.CloseCurrentScreen();

    /// <summary>
    /// A single-scene load replaces the sandbox, so the popup is not closed separately first.
    /// </summary>
    public async Task OnHomeClick() => await sceneDirector.LoadSingleSceneAsync(NextSceneName);
}
