using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Keelstone.UIModule.Adapter;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// A tab bar of item categories from the "IGEItemType" table: a tab fills the bar's panel with the category's items,
/// and a click on an item does what the bar does with items.
/// </summary>
public abstract class CategoryTabBar<TView, TPresenter> : Component
    where TView : CategoryTabItemView
    where TPresenter : CategoryTabItemPresenter<TView>
{
    /// <summary>The panel the categories open in.</summary>
    public ContentController ContentController = null!;

    /// <summary>The highlighted tab, or none.</summary>
    public TPresenter? CurrentSelectedPresenter;

    public bool started;

    [Inject] private IGEItemTypeBlueprint itemTypeBlueprint = null!;
    [Inject] private PanekitAdServiceWrapper adService = null!;
    [Inject] private PanekitInventoryDataController inventory = null!;

    // The tab cells are made in it.
    private DiContainer container = null!;

    protected abstract BasicGridAdapter<BaseItemModel, TView, TPresenter> Tabs { get; }

    /// <summary>Whether the bar lists the element categories or the others.</summary>
    protected abstract bool ListsEntities { get; }

    // The panel is built with the bar but is not part of it, so the bar's injection sets it up too.
    [Inject]
    private void Construct(DiContainer diContainer)
    {
        container = diContainer;
        diContainer.Inject(ContentController);
    }

    protected override void Start()
    {
        var h = Tabs.RectTransform.Height;
        Tabs.Parameters.CellSize = new Vector2(h, h);
        started = true;
    }

    /// <summary>Lists the bar's categories and opens the first, without highlighting its tab.</summary>
    public async Task BindData()
    {
        await GameTask.WaitUntil(() => started);
        var models = itemTypeBlueprint.Values.Where(r => r.IsEntity == ListsEntities).Select(r => new BaseItemModel(r, OnClick)).ToList();
        await Tabs.InitItemAdapter(models, container);
        if (models.Count > 0) models[0].OnClick(models[0].Record);
        Listed(models.Count);
    }

    protected virtual void Listed(int categories)
    {
    }

    public void OnClick(IGEItemTypeRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        adService.ShowGatedInterstitial(inventory, StaticVariable.InterAdsPlace.CategoryPlace);
        ContentController.Title.Text = record.Description;
        ContentController.CurrentSelectedPresenter = null;
        var (isRotate, hasAdditionButton) = CellsOf(record);
        ContentController.InitAdapter(record, OnItemClicked, isRotate, hasAdditionButton).Forget();
        CurrentSelectedPresenter?.UnSelect();
    }

    public void OnItemClicked(IGEItemRecord item)
    {
        ArgumentNullException.ThrowIfNull(item);
        SceneObject.GetComponentInParent<GameplayScreenView>(true)?.ShowItemName(item.Name);
        adService.ShowGatedInterstitial(inventory, StaticVariable.InterAdsPlace.ItemPlace);
        Use(item);
    }

    /// <summary>Whether a category's cells turn their pictures and show the extra button.</summary>
    protected virtual (bool IsRotate, bool HasAdditionButton) CellsOf(IGEItemTypeRecord record) => (false, false);

    /// <summary>What a click on one of the panel's items does, after its name and the gated ad.</summary>
    protected abstract void Use(IGEItemRecord item);
}
