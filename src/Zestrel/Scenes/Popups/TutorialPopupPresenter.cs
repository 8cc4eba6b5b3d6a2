using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Signals;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>
/// The tutorial popup. While a first-time step is pending it shows that step alone, full width; otherwise it lists
/// every "Tutorial" row and shows the one chosen. Closing a first-time step points the player at the help button.
/// </summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: false)]
public sealed class TutorialPopupPresenter : BasePopupPresenter<TutorialPopupView>
{
    public const string AssetKey = "TutorialPopupView";

    private readonly TutorialBlueprint tutorialBlueprint;
    private readonly DiContainer container;
    private readonly IGameAssets gameAssets;
    private readonly IScreenManager screenManager;
    private readonly IGEManager igeManager;
    private readonly PanekitInventoryDataController inventory;

    public TutorialPopupPresenter(SignalBus signalBus, TutorialBlueprint tutorialBlueprint, DiContainer container, IGameAssets gameAssets,
        IScreenManager screenManager, IGEManager igeManager, PanekitInventoryDataController inventory) : base(signalBus)
    {
        this.tutorialBlueprint = tutorialBlueprint ?? throw new ArgumentNullException(nameof(tutorialBlueprint));
        this.container = container ?? throw new ArgumentNullException(nameof(container));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
        this.inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        RearrangeUI();
        View.CloseButton.OnClick.AddListener(CloseButton_OnClick);
    }

    /// <summary>Fits six and a half entries into the list's height.</summary>
    public void RearrangeUI()
    {
        var h = View.RectTransform.Height * 0.8f / 6.5f;
        var parameters = View.Adapter.Parameters;
        parameters.CellSize = parameters.CellSize with { Y = h };
        View.Adapter.EntryFontSize = (int)(h * 0.45f);
    }

    public override async Task BindData()
    {
        var listShown = !igeManager.FirstTimeTutorialOpen;
        if (!listShown)
        {
            var record = tutorialBlueprint[igeManager.CurrentTutorialRecordId];
            View.Adapter.SceneObject.SetActive(false);
            View.Content.AnchorMin = new Vector2(0f, 0f);
            View.PictureRect.AnchorMax = new Vector2(1f, 0.9f);
            View.Description.RectTransform.AnchorMin = new Vector2(0f, 0.9f);
            View.PlayVideo(record.VideoAddress);
            View.Description.Text = record.Description;
        }
        else
        {
            View.Adapter.SceneObject.SetActive(true);
            View.Content.AnchorMin = new Vector2(0.3f, 0f);
            View.PictureRect.AnchorMax = new Vector2(1f, 0.7f);
            View.Description.RectTransform.AnchorMin = new Vector2(0f, 0.7f);
        }
        View.ViewportRaycastBlocker.SetActive(false);
        View.LastSelectedPresenter = null;
        if (listShown) await View.Adapter.InitItemAdapter(GetTutorialItemModels(), container);
    }

    /// <summary>One entry per "Tutorial" row, in table order.</summary>
    public List<TutorialItemModel> GetTutorialItemModels() =>
        tutorialBlueprint.Values.Select(record => new TutorialItemModel(record, Show)).ToList();

    public void CloseButton_OnClick()
    {
        if (igeManager.FirstTimeTutorialOpen) SignalBus.Fire(new PleaseClickHelpSignal());
        igeManager.FirstTimeTutorialOpen = false;
        inventory.SetFlag(StaticVariable.TutorialStep.FinishTutorial);
        screenManager.CloseCurrentScreen().Forget();
    }

    private void Show(TutorialRecord record)
    {
        View.Description.Text = record.Description;
        View.LastSelectedPresenter?.SetSelected(false);
        View.PlayVideo(record.VideoAddress);
    }
}
