using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>The tab bar of the categories that are not elements: the backgrounds, which an item swaps at once.</summary>
public sealed class AdditionalTabView : Component
{
    public const string BackgroundType = "Background";

    public AdditionalTabAdapter Adapter = null!;

    /// <summary>The right-hand panel.</summary>
    public ContentController ContentController = null!;

    public AdditionalTabItemPresenter? CurrentSelectedPresenter;

    public bool started;

    [Inject] private IGEItemTypeBlueprint itemTypeBlueprint = null!;
    [Inject] private PanekitAdServiceWrapper adService = null!;
    [Inject] private PanekitInventoryDataController inventory = null!;
    [Inject] private IGameAssets gameAssets = null!;

    protected override void Awake() => ContainerUtils.GetCurrentContainer().Inject(ContentController);

    protected override void Start()
    {
        var h = Adapter.RectTransform.Height;
        Adapter.Parameters.CellSize = new Vector2(h, h);
        started = true;
    }

    /// <summary>Lists the other categories and opens the first, without highlighting its tab.</summary>
    public async Task BindData()
    {
        await GameTask.WaitUntil(() => started);
        var models = itemTypeBlueprint.Values.Where(r => !r.IsEntity).Select(r => new BaseItemModel(r, OnClick)).ToList();
        await Adapter.InitItemAdapter(models, ContainerUtils.GetCurrentContainer());
        if (models.Count > 0) models[0].OnClick(models[0].Record);
    }

    public void OnClick(IGEItemTypeRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        adService.ShowGatedInterstitial(inventory, StaticVariable.InterAdsPlace.CategoryPlace);
        ContentController.Title.Text = record.Description;
        ContentController.CurrentSelectedPresenter = null;
        ContentController.InitAdapter(record, OnItemClicked, false, false).Forget();
        CurrentSelectedPresenter?.UnSelect();
    }

    public void OnItemClicked(IGEItemRecord item)
    {
        ArgumentNullException.ThrowIfNull(item);
        SceneObject.GetComponentInParent<GameplayScreenView>(true)?.ShowItemName(item.Name);
        adService.ShowGatedInterstitial(inventory, StaticVariable.InterAdsPlace.ItemPlace);
        if (item.Type == BackgroundType) BackgroundChanger.Change(item, gameAssets);
    }
}
