using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Signals;
using Engine.Tasks;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.LocalData;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenes.MapSelect;

/// <summary>
/// The home scene's screen: the player picks one of the three maps (kept in the selection record, the chosen card
/// framed in yellow) and presses Play, which loads the sandbox scene once. After the tutorial every press on the
/// screen also asks the ad wrapper for an interstitial.
/// </summary>
[ScreenInfo(MapSelectScreenView.AssetKey)]
public class MapSelectScreenPresenter : BaseScreenPresenter<MapSelectScreenView>
{
    public static readonly Color ChosenFrame = SandboxColors.Highlight;
    public static readonly Color PlainFrame = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The views the sandbox opens first, preloaded for it once this screen is ready.</summary>
    public static readonly string[] PreloadedViews = ["GameplayScreenView", "TutorialPopupView"];

    private readonly PanekitAdServiceWrapper adServiceWrapper;
    private readonly BlueprintReaderManager blueprintReaderManager;
    private readonly SceneDirector sceneDirector;
    private readonly IGameAssets gameAssets;
    private readonly SelectionDataController selectionDataController;
    private readonly PanekitInventoryDataController inventoryDataController;
    private readonly MapBlueprint mapBlueprint;

    public MapSelectScreenPresenter(SignalBus signalBus, PanekitAdServiceWrapper adServiceWrapper, BlueprintReaderManager blueprintReaderManager,
        SceneDirector sceneDirector, IGameAssets gameAssets, SelectionDataController selectionDataController,
        PanekitInventoryDataController inventoryDataController, MapBlueprint mapBlueprint)
        : base(signalBus)
    {
        this.adServiceWrapper = adServiceWrapper ?? throw new ArgumentNullException(nameof(adServiceWrapper));
        this.blueprintReaderManager = blueprintReaderManager ?? throw new ArgumentNullException(nameof(blueprintReaderManager));
        this.sceneDirector = sceneDirector ?? throw new ArgumentNullException(nameof(sceneDirector));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.selectionDataController = selectionDataController ?? throw new ArgumentNullException(nameof(selectionDataController));
        this.inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        this.mapBlueprint = mapBlueprint ?? throw new ArgumentNullException(nameof(mapBlueprint));
    }

    public string NextSceneName => StaticVariable.Scene.MainScene;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        Preload().Forget();
        OnSelect(selectionDataController.SelectedMap);
        View.PlayButton.OnClick.AddListener(() => OnPlayClick());
        View.Map1Button.OnClick.AddListener(() => OnSelect(MapType.Classic));
        View.Map2Button.OnClick.AddListener(() => OnSelect(MapType.Platforms));
        View.Map3Button.OnClick.AddListener(() => OnSelect(MapType.Hills));
        // Added after each button's own listener, so the ad request follows the button's action.
        foreach (var button in View.SceneObject.GetComponentsInChildren<Button>()) button.OnClick.AddListener(RequestInterstitial);
    }

    public override Task BindData()
    {
        View.PlayButton.Interactable = true;
        return Task.CompletedTask;
    }

    public void OnSelect(MapType mapType)
    {
        selectionDataController.SelectedMap = mapType;
        View.Map1BorderImage.Color = mapType == MapType.Classic ? ChosenFrame : PlainFrame;
        View.Map2BorderImage.Color = mapType == MapType.Platforms ? ChosenFrame : PlainFrame;
        View.Map3BorderImage.Color = mapType == MapType.Hills ? ChosenFrame : PlainFrame;
        EngineLog.Info("PXQ - Selected Map: " + mapType);
    }

    /// <summary>Play: the button stays off from the first press, so a second press cannot start a second load.</summary>
    public void OnPlayClick()
    {
        View.PlayButton.Interactable = false;
        LoadNextScene().Forget();
    }

    /// <summary>Loads the sandbox scene; a load that fails is logged and gives the Play button back.</summary>
    public async Task LoadNextScene()
    {
        try
        {
            await sceneDirector.LoadSingleSceneAsync(NextSceneName);
            EngineLog.Info("PXQ - LoadNextScene: " + NextSceneName);
        }
        catch (Exception e)
        {
            EngineLog.Error($"PXQ - LoadNextScene: {NextSceneName} failed: {e.Message}");
            // The asset library keeps a failed load for its key; dropped, the next press loads the scene anew.
            _ = sceneDirector.GameAssets.UnloadSceneAsync(NextSceneName);
            if (ViewExists) View.PlayButton.Interactable = true;
        }
    }

    /// <summary>Starts the preloads of the sandbox's first views and does not wait for them; a view not in the catalogue is skipped.</summary>
    public Task Preload()
    {
        var catalogue = EngineRuntime.Current.Services.Assets;
        foreach (var key in PreloadedViews)
        {
            if (catalogue.Contains(key)) gameAssets.PreloadAsync<Engine.Scene.ObjectTemplate>(NextSceneName, key);
        }
        return Task.CompletedTask;
    }

    private void RequestInterstitial() => adServiceWrapper.ShowGatedInterstitial(inventoryDataController, StaticVariable.InterAdsPlace.HomePlace);
}
