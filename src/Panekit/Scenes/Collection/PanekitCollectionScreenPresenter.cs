using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Blueprints;
using Panekit.Models;
using Panekit.Scenes.Home;
using Panekit.Scenes.Utils;
using Panekit.Services;

namespace Panekit.Scenes.Collection;

/// <summary>
/// The older collection screen, kept beside the shop: a "Character" tab without content and an "Item" tab with a
/// grid of the shop table's item rows. Buying makes an item owned without payment and without an ad.
/// </summary>
[ScreenInfo(nameof(PanekitCollectionScreenView))]
public class PanekitCollectionScreenPresenter : PanekitBaseScreenPresenter<PanekitCollectionScreenView>
{
    public const string CatCharacter = "Character";
    public const string CatItem = "Item";

    private readonly List<ItemCollectionItemModel> itemLists = new();
    private readonly IScreenManager screenManager;
    private readonly DiContainer diContainer;
    private readonly PanekitShopBlueprint shopBlueprint;
    private readonly PanekitItemBlueprint itemBlueprint;
    private readonly PanekitInventoryDataController inventoryDataController;

    public PanekitCollectionScreenPresenter(SignalBus signalBus, IScreenManager screenManager, DiContainer diContainer, PanekitShopBlueprint shopBlueprint,
        PanekitItemBlueprint itemBlueprint, PanekitInventoryDataController inventoryDataController) : base(signalBus)
    {
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
        this.shopBlueprint = shopBlueprint ?? throw new ArgumentNullException(nameof(shopBlueprint));
        this.itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
        this.inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
    }

    public IReadOnlyList<ItemCollectionItemModel> Items => itemLists;

    public override Task BindData()
    {
        GetItemDataList(itemLists);
        SelectTabCategory(CatCharacter).Forget();
        return Task.CompletedTask;
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.HomeButton.OnClick.AddListener(OnClickHome);
        View.WatchAdsButton.OnClick.AddListener(OnClickWatchAds);
        View.CharactersButton.Button?.OnClick.AddListener(OnClickCharacters);
        View.ItemsButton.Button?.OnClick.AddListener(OnClickItem);
        // The counter is a scene component the container does not build: without injection it shows no balance.
        diContainer.Inject(View.CoinText);
    }

    /// <summary>One model per shop row whose item is in the "Item" category, with the position of the row in the shop table.</summary>
    public List<ItemCollectionItemModel> GetItemDataList(List<ItemCollectionItemModel> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        var index = 0;
        foreach (var shopRow in shopBlueprint.Values)
        {
            var position = index++;
            var itemRow = itemBlueprint.GetDataById(shopRow.Id);
            if (itemRow.Category != CatItem) continue;
            list.Add(new ItemCollectionItemModel
            {
                Index = position,
                PanekitItemInventoryData = inventoryDataController.GetItemData(shopRow.Id, PanekitItemData.Status.Locked),
                Category = CatItem,
                OnBuy = OnBuyItem,
                OnSelected = OnSelectedItem,
                OnNotEnoughMoney = OnNotEnoughMoney,
            });
        }
        return list;
    }

    /// <summary>Only "Item" has a grid; any other tab shows an empty screen.</summary>
    public async Task SelectTabCategory(string tab)
    {
        // Shown before the fill: a grid hidden since its creation has not started, and the fill waits for that.
        View.ItemCollectionAdapter.SceneObject.SetActive(tab == CatItem);
        if (tab == CatItem) await View.ItemCollectionAdapter.InitItemAdapter(itemLists, diContainer);
    }

    public void OnClickCharacters()
    {
        SelectTabCategory(CatCharacter).Forget();
        ConfigBtnStatus(true, false);
    }

    public void OnClickItem()
    {
        SelectTabCategory(CatItem).Forget();
        ConfigBtnStatus(false, true);
    }

    public void ConfigBtnStatus(bool isCharacterActive, bool isItemActive)
    {
        View.CharactersButton.SetOnOff(isCharacterActive);
        View.ItemsButton.SetOnOff(isItemActive);
    }

    public void OnClickHome() => screenManager.OpenScreen<PanekitHomeSimpleScreenPresenter>().Forget();

    public void OnClickWatchAds()
    {
    }

    public void OnBuyItem(ItemCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.PanekitItemInventoryData.CurrentStatus = PanekitItemData.Status.Owned;
        inventoryDataController.UpdateStatusItemData(model.PanekitItemInventoryData.Id, PanekitItemData.Status.Owned);
        View.ItemCollectionAdapter.Refresh();
    }

    public void OnSelectedItem(ItemCollectionItemModel model) => View.ItemCollectionAdapter.Refresh();

    public void OnNotEnoughMoney()
    {
    }
}
