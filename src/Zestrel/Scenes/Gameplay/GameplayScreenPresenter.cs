using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using Integrations.Core.AnalyticServices;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.LocalData;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Scenes.Popups;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// The sandbox screen, the frame of the in-game editor. When its view is first ready it builds the chosen map and
/// wires the play field's touches to the input; at every opening it refills the category bars, starts the first-time
/// tutorial and listens for the editor's signals. Selecting an element fills the left panel with that element's
/// action cells; each cell runs one editor command and asks for an interstitial under the action's name.
/// </summary>
[ScreenInfo(AssetKey)]
public sealed partial class GameplayScreenPresenter : BaseScreenPresenter<GameplayScreenView>
{
    public const string AssetKey = "GameplayScreenView";

    /// <summary>Scaled seconds from a first opening to the first tutorial step.</summary>
    public const double FirstTutorialDelaySeconds = 0.5;

    /// <summary>The scene object the screen hides when it binds (the main scene's plain backdrop).</summary>
    public const string BackgroundUIName = "BackgroundUI";

    private readonly IPlayFieldTouches? inputManager;
    private readonly IGEItemBlueprint itemBlueprint;
    private readonly EventExecutorManager eventExecutorManager;
    private readonly DiContainer container;
    private readonly CharacterManager characterManager;
    private readonly IGameAssets gameAssets;
    private readonly IGEManager igeManager;
    private readonly PanekitAdServiceWrapper adService;
    private readonly IScreenManager screenManager;
    private readonly PanekitInventoryDataController inventory;
    private readonly IAnalyticServices analyticServices;
    private readonly GameManager gameManager;
    private readonly SelectionDataController selectionDataController;

    private bool isUITurnedOn;
    private bool firstTutorialPending;
    private bool subscribed;

    /// <param name="inputManager">The touch input; a scene without one leaves the play field's touches unanswered.</param>
    public GameplayScreenPresenter(SignalBus signalBus, [InjectOptional] IPlayFieldTouches? inputManager, IGEItemBlueprint itemBlueprint, EventExecutorManager eventExecutorManager,
        DiContainer container, CharacterManager characterManager, IGameAssets gameAssets, IGEManager igeManager, PanekitAdServiceWrapper adService,
        IScreenManager screenManager, PanekitInventoryDataController inventory, IAnalyticServices analyticServices, GameManager gameManager,
        SelectionDataController selectionDataController) : base(signalBus)
    {
        this.inputManager = inputManager;
        this.itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
        this.eventExecutorManager = eventExecutorManager ?? throw new ArgumentNullException(nameof(eventExecutorManager));
        this.container = container ?? throw new ArgumentNullException(nameof(container));
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
        this.adService = adService ?? throw new ArgumentNullException(nameof(adService));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        this.analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
        this.gameManager = gameManager ?? throw new ArgumentNullException(nameof(gameManager));
        this.selectionDataController = selectionDataController ?? throw new ArgumentNullException(nameof(selectionDataController));
    }

    /// <summary>Whether the category bars, the action tab and the panels are shown.</summary>
    public bool IsUITurnedOn => isUITurnedOn;

    /// <summary>The left panel: element categories and the action cells of the selected element.</summary>
    private ContentController LeftPanel => View.EntityTabView.ContentController;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        gameManager.CreateMapLevel(selectionDataController.SelectedMap);
        container.Inject(View.EntityTabView);
        container.Inject(View.ActionTabView);
        container.Inject(View.AdditionalTabView);
        container.Inject(View.SpeedTabView);
        View.SpeedTabView.TurnOffUIButton.OnClick.AddListener(TurnUIOnOff);
        if (inputManager is { } input)
        {
            View.EmptySpaceButton.Add(EventTriggerType.PointerDown, input.OnPointerDown);
            View.EmptySpaceButton.Add(EventTriggerType.PointerUp, input.OnPointerUp);
            View.EmptySpaceButton.Add(EventTriggerType.Drag, input.OnPointerDrag);
        }
        foreach (var button in PanekitBaseScreenUtils.ActiveButtons(View))
            button.OnClick.AddListener(() => adService.ShowGatedInterstitial(inventory, StaticVariable.InterAdsPlace.CategoryPlace));
        View.ActionTabView.OnViewReady();
        View.SpeedTabView.OnViewReady();
    }

    public override Task BindData()
    {
        if (!inventory.IsSet(StaticVariable.TutorialStep.FirstTimeInGame) && !inventory.IsSet(StaticVariable.TutorialStep.FinishTutorial) && !firstTutorialPending)
        {
            igeManager.FirstTimeTutorialOpen = true;
            igeManager.CurrentTutorialRecordId = 1;
            // Once: a second opening before the step shows (back from manual control during a pause) does not queue it again.
            firstTutorialPending = true;
            ShowFirstTutorialLater().Forget();
        }
        isUITurnedOn = false;
        TurnUIOnOff();
        View.OnUpdate.Add(OnUpdate);
        View.EntityTabView.BindData().Forget();
        View.AdditionalTabView.BindData().Forget();
        Subscribe();
        SceneObject.Find(BackgroundUIName)?.SetActive(false);
        EngineLog.Info("PXQ - GameplayScreenPresenter - BindData - Completed");
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        Unsubscribe();
        if (ViewExists) View.OnUpdate.Remove(OnUpdate);
    }

    /// <summary>Shows or hides the category bars, the action tab and both panels; the speed tab stays.</summary>
    public void TurnUIOnOff()
    {
        isUITurnedOn = !isUITurnedOn;
        View.AdditionalTabView.SceneObject.SetActive(isUITurnedOn);
        View.EntityTabView.SceneObject.SetActive(isUITurnedOn);
        View.ActionTabView.SceneObject.SetActive(isUITurnedOn);
        View.AdditionalTabView.ContentController.SceneObject.SetActive(isUITurnedOn);
        View.EntityTabView.ContentController.SceneObject.SetActive(isUITurnedOn);
        View.SpeedTabView.TurnoffUIImage.Sprite = SandboxSprites.Load(gameAssets, "TurnOnUI" + (isUITurnedOn ? "True" : "False"));
    }

    public void TurnAllUIOnOff(bool isOn)
    {
        isUITurnedOn = !isOn;
        TurnUIOnOff();
        View.SpeedTabView.SceneObject.SetActive(isOn);
        View.EmptySpaceButton.SceneObject.SetActive(isOn);
    }

    public void OnUpdate()
    {
    }

    private async Task ShowFirstTutorialLater()
    {
        await GameTask.Delay(FirstTutorialDelaySeconds);
        firstTutorialPending = false;
        // Left for the home scene meanwhile: the step waits for the next visit.
        if (!ViewExists) return;
        inventory.SetFlag(StaticVariable.TutorialStep.FirstTimeInGame);
        inventory.SetFlag(StaticVariable.TutorialStep.FinishTutorial);
        screenManager.OpenScreen<TutorialPopupPresenter>().Forget();
    }

    private void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        SignalBus.Subscribe<SelectElementSignal>(SelectElementSignalHandler);
        SignalBus.Subscribe<SelectedElementDestroyedSignal>(SelectedElementDestroyedSignalHandler);
        SignalBus.Subscribe<ResizeEventSignal>(ResizeEventSignalHandler);
        SignalBus.Subscribe<PleaseClickHelpSignal>(PleaseClickHelpSignalHandler);
    }

    private void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        SignalBus.TryUnsubscribe<SelectElementSignal>(SelectElementSignalHandler);
        SignalBus.TryUnsubscribe<SelectedElementDestroyedSignal>(SelectedElementDestroyedSignalHandler);
        SignalBus.TryUnsubscribe<ResizeEventSignal>(ResizeEventSignalHandler);
        SignalBus.TryUnsubscribe<PleaseClickHelpSignal>(PleaseClickHelpSignalHandler);
    }

    public void SelectElementSignalHandler(SelectElementSignal signal) => ShowActions(signal).Forget();

    // A row the table lacks ends the handler with the table's error, reported as unhandled; the panels stay as they were.
    private Task ShowActions(SelectElementSignal signal)
    {
        try
        {
            View.EntityTabView.CurrentSelectedPresenter?.UnSelect();
            var record = itemBlueprint.GetDataById(signal.IgeItemId);
            var cells = GenerateActionPanel(record);
            LeftPanel.Title.Text = record.Name;
            LeftPanel.CurrentSelectedPresenter = null;
            LeftPanel.InitAdapter(cells, false).Forget();
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Task.FromException(e);
        }
    }

    public void SelectedElementDestroyedSignalHandler()
    {
        LeftPanel.Clear().Forget();
        LeftPanel.Title.Text = string.Empty;
        LeftPanel.isShow = true;
        LeftPanel.Show();
    }

    public void PleaseClickHelpSignalHandler()
    {
        var pointer = View.PointerImage;
        var unit = WorldUnit();
        var help = View.SpeedTabView.HelpButton.Transform.Position;
        var start = help with { Y = help.Y - 0.25f * unit };
        pointer.SceneObject.SetActive(true);
        pointer.Transform.Position = start;
        pointer.Transform.DoMoveY(start.Y - unit, 0.5f).SetEase(Ease.InOutSine).SetLoops(10, LoopType.Yoyo).SetUpdate(true)
            .OnComplete(() => pointer.DoFade(0f, 0.5f).SetUpdate(true).OnComplete(() =>
            {
                pointer.SceneObject.SetActive(false);
                pointer.Color = Color.White;
            }));
    }

    // The pointer's moves are given in the play field's units: a tenth of the screen's height.
    private float WorldUnit() => 108f * View.Transform.LossyScale.Y;
}
