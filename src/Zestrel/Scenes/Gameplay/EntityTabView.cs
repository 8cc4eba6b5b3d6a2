using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.EventExecutor.Selection;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// The tab bar of the element categories (characters, weapons, vehicles...). A tab fills the bar's panel with the
/// category's items; an item runs its editor commands, which choose it for the next spawn or un-choose it.
/// </summary>
public sealed class EntityTabView : Component
{
    public EntityTabAdapter Adapter = null!;

    /// <summary>The panel the categories open in (the left one, which also shows the action cells).</summary>
    public ContentController ContentController = null!;

    /// <summary>The highlighted tab, or none.</summary>
    public EntityTabItemPresenter? CurrentSelectedPresenter;

    public bool started;

    [Inject] private IGEItemTypeBlueprint itemTypeBlueprint = null!;
    [Inject] private PanekitAdServiceWrapper adService = null!;
    [Inject] private PanekitInventoryDataController inventory = null!;
    [Inject] private DiContainer container = null!;
    [Inject] private EventExecutorManager eventExecutorManager = null!;

    protected override void Awake() => ContainerUtils.GetCurrentContainer().Inject(ContentController);

    protected override void Start()
    {
        var h = Adapter.RectTransform.Height;
        Adapter.Parameters.CellSize = new Vector2(h, h);
        started = true;
    }

    /// <summary>Lists the element categories and opens the first, without highlighting its tab.</summary>
    public async Task BindData()
    {
        await GameTask.WaitUntil(() => started);
        var models = itemTypeBlueprint.Values.Where(r => r.IsEntity).Select(r => new BaseItemModel(r, OnClick)).ToList();
        await Adapter.InitItemAdapter(models, container);
        if (models.Count > 0) models[0].OnClick(models[0].Record);
        EngineLog.Info("PXQ - EntityTabView - BindData - " + models.Count + " categories");
    }

    public void OnClick(IGEItemTypeRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        adService.ShowGatedInterstitial(inventory, StaticVariable.InterAdsPlace.CategoryPlace);
        ContentController.Title.Text = record.Description;
        ContentController.CurrentSelectedPresenter = null;
        var isRotate = record.ItemType is "Stabbing" or "FireArm";
        var hasAdditionButton = record.ItemType is "Character" or "Vehicle";
        ContentController.InitAdapter(record, OnItemClicked, isRotate, hasAdditionButton).Forget();
        CurrentSelectedPresenter?.UnSelect();
    }

    public void OnItemClicked(IGEItemRecord item)
    {
        ArgumentNullException.ThrowIfNull(item);
        SceneObject.GetComponentInParent<GameplayScreenView>(true)?.ShowItemName(item.Name);
        adService.ShowGatedInterstitial(inventory, StaticVariable.InterAdsPlace.ItemPlace);
        foreach (var action in item.Actions) eventExecutorManager.ExecuteEvent(action, new SelectIGEItemEventModel { record = item });
    }
}
