/*
 * Fills one grid cell from its model and passes the cell's clicks back through the model's
 * callbacks. BindData stores the model and starts Bind, which sets the status marker, loads the
 * picture, writes the price and attaches the button listeners. Dispose detaches those listeners.
 * The buying itself happens in the screen presenter, whose handlers sit in the model.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Panekit.Models;
using Panekit.Scenes.Utils;

namespace Panekit.Scenes.Collection;

/// <summary>A cell of the older collection grid: the marker of its status, its picture and price, and its two buttons.</summary>
public class ItemCollectionItemPresenter : BaseItemCollectionPresenter<ItemCollectionItemView, ItemCollectionItemModel>
{
    /// <summary>The cell template's key: the shop's cell view has the same class name in its own namespace.</summary>
    public const string CellTemplateKey = "PanekitCollectionScreenItemView";

    private ItemCollectionItemModel? _model;

    public ItemCollectionItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public override string CategoryType => PanekitCollectionScreenPresenter.CatItem;

    public ItemCollectionItemModel? Model => _model;

    protected override string TemplatePath => CellTemplateKey;

    /// <summary>
    /// Without a view only the model is stored and nothing is drawn. Bind is not awaited, so the
    /// method returns while the picture may still be loading.
    /// </summary>
    public override void BindData(ItemCollectionItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        _model = param;
        if (View is null) return;
        Bind(param).Forget();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (View is not { } view) return;
        view.SelectButton.OnClick.RemoveAllListeners();
        view.BuyItemButton.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Reads _model at the time of the click, so the callback receives the model bound last. A
    /// model without a callback ignores the click.
    /// </summary>
    public void OnSelect()
    {
        if (_model is { } model) model.OnSelected?.Invoke(model);
    }

    public void OnBuyItem()
    {
        if (_model is { } model) model.OnBuy?.Invoke(model);
    }

    /// <exception cref="ArgumentOutOfRangeException">The status is InProgress, which has no marker.</exception>
    public void Init(PanekitItemData.Status status)
    {
        // The markers are switched off first because the cases below only switch one on: a cell
        // going from Locked to Owned would otherwise show both.
        Init();
        switch (status)
        {
            case PanekitItemData.Status.Owned:
                InitItemOwned();
                break;
            case PanekitItemData.Status.Unlocked:
                InitItemUnLocked();
                break;
            case PanekitItemData.Status.Locked:
                InitItemLocked();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(status), status, "A collection cell shows an owned, unlocked or locked item.");
        }
    }

    /// <summary>
    /// Leaves ChoosedObj alone, as it is not a status marker.
    /// </summary>
    public void Init()
    {
        if (View is not { } view) return;
        view.LockedObj.SetActive(false);
        view.OwnedObj.SetActive(false);
        view.UnlockedObj.SetActive(false);
    }

    public void InitItemOwned() => View?.OwnedObj.SetActive(true);

    public void InitItemUnLocked() => View?.UnlockedObj.SetActive(true);

    public void InitItemLocked() => View?.LockedObj.SetActive(true);

    /// <summary>
    /// The marker is set before the await and so appears ahead of the picture. The price and
    /// listeners come after it: if the load fails, the buttons stay without these handlers.
    /// </summary>
    private async Task Bind(ItemCollectionItemModel model)
    {
        var view = View!;
        var record = model.PanekitItemInventoryData;
        Init(record.CurrentStatus);
        var row = record.ItemBlueprintRecord ?? throw new InvalidOperationException($"The item {record.Id} has no item row attached.");
        view.ItemImage.Sprite = await GameAssets.LoadAssetAsync<Sprite>(row.ImageAddress);
        // An item without a shop row shows "0".
        view.PriceText.Text = (record.ShopBlueprintRecord?.Price ?? 0).ToString(CultureInfo.InvariantCulture);
        view.SelectButton.OnClick.AddListener(OnSelect);
        view.BuyItemButton.OnClick.AddListener(OnBuyItem);
    }
}
