/*
 * Runs the collection shop. BindData builds a cell model for each listed item and a tab for each
 * category, then selects the first tab, which fills the grid. Clicks in the grid come back through
 * the delegates stored in each cell model, while the screen's own buttons are wired in
 * OnViewReady. Coin, ad and random unlocks meet in BuyItemCompleted, which counts one step down
 * and then records ownership and puts the item to use. The handlers share
 * currentSelectedCategoryIndex, so they act on the models of the tab shown now. A random unlock
 * also holds an input lock and a timer, which Dispose gives back if the cycle is cut short.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Signals;
using Engine.Tasks;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;
using Panekit.Blueprints;
using Panekit.Models;
using Panekit.Scenes.Home;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;
using Panekit.Utils;
using Status = Panekit.Models.PanekitItemData.Status;
using UnlockType = Panekit.Models.PanekitItemData.UnlockType;

namespace Panekit.Scenes.NewCollection;

/// <summary>
/// The collection shop. Every opening rebuilds the tabs and cells from the tables, the inventory and the level
/// data, and shows the first tab. Previews live in the cell models only; use, ownership and spending go to the
/// inventory. A game derives from it and overrides the hooks, in their slot order below.
/// </summary>
[ScreenInfo(nameof(PanekitNewCollectionScreen))]
public class PanekitNewCollectionScreenPresenter : PanekitBaseScreenPresenter<PanekitNewCollectionScreen>
{
    /// <summary>The placement of every rewarded ad of the screen.</summary>
    public const string placement = "Collection";

    /// <summary>
    /// Holds the listed items of all categories together, in item table order; ModelsOf filters it
    /// whenever one category is needed.
    /// </summary>
    protected readonly List<ItemCollectionItemModel> itemCollectionItemModels = new();
    /// <summary>
    /// Filled in category table order, so a tab's Index equals its position here.
    /// </summary>
    protected readonly List<TopButtonItemModel> topButtonItemModels = new();
    protected readonly DiContainer diContainer;
    protected readonly PanekitCategoryItemBlueprint categoryItemBlueprint;
    protected readonly PanekitItemBlueprint itemBlueprint;
    protected readonly PanekitInventoryDataController inventoryDataController;
    protected readonly PanekitLevelDataController levelDataController;
    protected readonly EventSystem? eventSystem;
    protected readonly ILogService logService;
    protected readonly IGameAssets gameAssets;
    protected readonly PanekitAdServiceWrapper adServiceWrapper;
    /// <summary>
    /// Position in the category table, not an id. Binding resets it to 0 and SelectCategory moves
    /// it.
    /// </summary>
    protected int currentSelectedCategoryIndex;
    /// <summary>
    /// Handle of the running random cycle. It is a field because the timer helper takes it by
    /// reference and Dispose must be able to stop the cycle.
    /// </summary>
    protected IDisposable? randomTimerDispose;
    /// <summary>
    /// Non-null while a random cycle runs. Without an event system an empty disposable is stored,
    /// so IsRandomUnlocking still tells the truth.
    /// </summary>
    private IDisposable? _randomInputLock;

    /// <param name="eventSystem">The UI event system held off during a random unlock; the running engine's when none is given.</param>
    public PanekitNewCollectionScreenPresenter(SignalBus signalBus, DiContainer diContainer, PanekitCategoryItemBlueprint categoryItemBlueprint,
        PanekitItemBlueprint itemBlueprint, PanekitInventoryDataController inventoryDataController, PanekitLevelDataController levelDataController,
        ILogService logService, IGameAssets gameAssets, PanekitAdServiceWrapper adServiceWrapper, IScreenManager screenManager,
        EventSystem? eventSystem = null) : base(signalBus)
    {
        this.diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
        this.categoryItemBlueprint = categoryItemBlueprint ?? throw new ArgumentNullException(nameof(categoryItemBlueprint));
        this.itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
        this.inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        this.levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        this.logService = logService ?? throw new ArgumentNullException(nameof(logService));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.adServiceWrapper = adServiceWrapper ?? throw new ArgumentNullException(nameof(adServiceWrapper));
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        // HasCurrent is asked first because Current is needed only when an engine is running. The
        // result may stay null, and a random unlock then runs without holding input off.
        this.eventSystem = eventSystem ?? (EngineRuntime.HasCurrent ? UISystem.For(EngineRuntime.Current).Events : null);
    }

    public IScreenManager ScreenManager { get; }

    public IReadOnlyList<ItemCollectionItemModel> ItemModels => itemCollectionItemModels;

    public IReadOnlyList<TopButtonItemModel> TabModels => topButtonItemModels;

    public int CurrentSelectedCategoryIndex => currentSelectedCategoryIndex;

    /// <summary>Whether a random unlock is cycling now (UI input is off meanwhile).</summary>
    public bool IsRandomUnlocking => _randomInputLock is not null;

    /// <summary>
    /// The template's add-coins button carries the fixed label "+500", so a game that overrides
    /// this amount needs to change that text too.
    /// </summary>
    protected virtual int CoinAddAmount => 500;

    /// <summary>
    /// The overload without parameters is passed here, so this ad pays coins and unlocks no item.
    /// </summary>
    protected virtual void OnClickAddMoreCoinButton() => adServiceWrapper.ShowRewardedAd(placement, BuyItemCompleted);

    /// <summary>
    /// The draw starts in the ad's callback, so it uses the category that is current then, not the
    /// one at the click.
    /// </summary>
    protected virtual void OnClickUnlockRandomButton() => adServiceWrapper.ShowRewardedAd(placement, UnlockRandomItem);

    /// <summary>
    /// Runs when the draw has settled but before BuyItemCompleted, so the drawn item is not yet
    /// recorded as owned by this draw.
    /// </summary>
    protected virtual void OnRandomItemComplete(ItemCollectionItemModel model)
    {
    }

    protected virtual void OnClickHomeButton() => ScreenManager.OpenScreen<PanekitHomeTapToPlayScreenPresenter>().Forget();

    /// <summary>
    /// Runs once the tabs and cell indexes are set and before the tab bar is filled, so an override
    /// can still change the models that will be shown.
    /// </summary>
    protected virtual void RebindModelData()
    {
    }

    /// <summary>
    /// Reached from a tab click and from BindData for the first tab. The selection is not awaited,
    /// so the caller goes on before the grid is filled.
    /// </summary>
    protected virtual void OnButtonCategorySelected(TopButtonItemModel model) => SelectCategory(model).Forget();

    /// <summary>
    /// Called after the inventory holds the new choice and before the grid is redrawn.
    /// </summary>
    protected virtual void OnUsedItem(PanekitItemData itemData)
    {
    }

    /// <summary>
    /// Called for a preview: only the models have changed, nothing has been stored.
    /// </summary>
    protected virtual void OnSelectedItem(PanekitItemData itemData)
    {
    }

    /// <summary>
    /// Does nothing unless overridden. An override can finish the purchase through
    /// BuyItemCompleted, as the coin and ad paths do.
    /// </summary>
    protected virtual void BuyWithDailyReward(ItemCollectionItemModel model)
    {
    }

    protected virtual void BuyWithLuckySpin(ItemCollectionItemModel model)
    {
    }

    /// <summary>Pays the price without a flying animation and completes the purchase; short of it, logs and runs <paramref name="onFail"/>.</summary>
    protected virtual void BuyWithSoftCurrency(ItemCollectionItemModel model, Action? onFail = null)
    {
        ArgumentNullException.ThrowIfNull(model);
        var shop = model.ShopBlueprintRecord;
        var balance = inventoryDataController.GetCurrencyValue(shop.CurrencyID);
        // An exact balance is enough: with a price of 300, a balance of 300 buys and 299 takes the
        // failure branch, where nothing is spent.
        if (balance < shop.Price)
        {
            logService.Log(string.Format(CultureInfo.InvariantCulture, "Not Enough {0}\nCurrent: {1}, Needed: {2}", shop.CurrencyID, balance, shop.Price));
            onFail?.Invoke();
            return;
        }
        // Spending is adding a negative amount. The task is not awaited, so the purchase below
        // does not wait for it to finish.
        inventoryDataController.AddCurrency(-shop.Price, shop.CurrencyID).Forget();
        BuyItemCompleted(model);
    }

    public override async Task BindData()
    {
        itemCollectionItemModels.Clear();
        // Has to come before the adapter step, which writes each model's index and the used item
        // into the list built here.
        PrePareModel();
        await BindDataCollectionForAdapter();
        // No category rows: nothing to show, and no tab to select.
        if (topButtonItemModels.Count > 0) OnButtonCategorySelected(topButtonItemModels[0]);
        else View.btnUnlockRandom.SceneObject.SetActive(false);
    }

    public override void Dispose()
    {
        base.Dispose();
        // The timer is stopped before the lock is released, so no further cycle step is left to
        // run on the closed screen.
        randomTimerDispose?.Dispose();
        randomTimerDispose = null;
        // A cycle stopped half-way never reaches its last step, which would give the input back.
        ReleaseRandomInputLock();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.btnHome.OnClick.AddListener(OnClickHomeButton);
        View.btnUnlockRandom.OnClick.AddListener(OnClickUnlockRandomButton);
        View.btnAddMoreCoin.OnClick.AddListener(OnClickAddMoreCoinButton);
        diContainer.Inject(View.coinText);
    }

    /// <summary>One model per listed item row, in table order; every row gets an inventory record, listed or not.</summary>
    protected void PrePareModel()
    {
        itemCollectionItemModels.Clear();
        var unlockedFeature = levelDataController.UnlockedFeature;
        foreach (var row in itemBlueprint.Values)
        {
            var itemData = inventoryDataController.GetItemData(row.Id, Status.Unlocked);
            // A missing shop row stops the whole binding, because the unlock type and price used
            // later come from it.
            var shop = itemData.ShopBlueprintRecord ?? throw new InvalidOperationException($"The item {row.Id} has no shop row attached.");
            // One shared bit is enough to list the item. With ads and soft currency unlocked, an
            // ads row is listed and a lucky spin row is skipped; a row with no bits set is never
            // listed.
            if ((unlockedFeature & shop.UnlockType) == 0) continue;
            itemCollectionItemModels.Add(new ItemCollectionItemModel
            {
                ItemData = itemData,
                OnBuyItem = OnBuyItem,
                OnSelectItem = OnSelectItem,
                OnUseItem = OnUseItem,
            });
        }
    }

    protected async Task BindDataCollectionForAdapter()
    {
        currentSelectedCategoryIndex = 0;
        topButtonItemModels.Clear();
        var index = 0;
        foreach (var category in categoryItemBlueprint.Values)
        {
            // Icons are awaited one after another, which keeps the tabs in table order while the
            // index counts up.
            var icon = await gameAssets.LoadAssetAsync<Sprite>(category.Icon);
            topButtonItemModels.Add(new TopButtonItemModel
            {
                Title = category.Title,
                Icon = icon,
                OnSelected = OnButtonCategorySelected,
                SelectedIndex = 0,
                Index = index++,
            });
        }

        foreach (var category in categoryItemBlueprint.Values)
        {
            var models = ModelsOf(category.Id);
            var chosen = inventoryDataController.GetCurrentItemSelected(category.Id);
            // FindIndex gives -1 when the stored choice is absent or not listed, and Max turns
            // that into 0. A choice at the third cell gives 2; an unlisted one marks the first
            // cell.
            var used = Math.Max(0, models.FindIndex(m => m.ItemData.Id == chosen));
            for (var i = 0; i < models.Count; i++)
            {
                // Counts within the category, not the whole table, so indexes may be compared only
                // between models of one category.
                models[i].ItemIndex = i;
                models[i].IndexItemUsed = used;
                models[i].IndexItemSelected = used;
            }
        }

        RebindModelData();
        await View.topButtonBarAdapter.InitItemAdapter(topButtonItemModels, diContainer);
    }

    protected void OnUseItem(ItemCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // The status is read from the inventory, not from the model, and anything not owned is
        // ignored without a message.
        if (!inventoryDataController.TryGetItemData(model.ItemData.Id, out var record) || record.CurrentStatus != Status.Owned) return;
        // Every model of the category carries the same pair of indexes, so a cell can tell its
        // state by comparing them with its own ItemIndex.
        foreach (var m in CurrentCategoryModels())
        {
            m.IndexItemUsed = model.ItemIndex;
            m.IndexItemSelected = model.ItemIndex;
        }
        // Stored under the current tab's id, so the model passed in must belong to that category.
        inventoryDataController.UpdateCurrentSelectedItem(CurrentCategoryId, model.ItemData.Id);
        OnUsedItem(model.ItemData);
        View.itemCollectionGridAdapter.Refresh();
    }

    protected void OnSelectItem(ItemCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Leaves IndexItemUsed alone, so the item in use keeps its mark while another is
        // previewed.
        foreach (var m in CurrentCategoryModels()) m.IndexItemSelected = model.ItemIndex;
        OnSelectedItem(model.ItemData);
        View.itemCollectionGridAdapter.Refresh();
    }

    /// <summary>Dispatches on the shop row's exact unlock type.</summary>
    protected void OnBuyItem(ItemCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var unlockType = model.ShopBlueprintRecord.UnlockType;
        switch (unlockType)
        {
            // For these types a click does nothing and leaves no log entry.
            case UnlockType.None:
            case UnlockType.Progression:
            case UnlockType.Gift:
            case UnlockType.All:
                break;
            case UnlockType.SoftCurrency:
                BuyWithSoftCurrency(model);
                break;
            case UnlockType.Ads:
                BuyWithAds(model);
                break;
            case UnlockType.DailyReward:
                BuyWithDailyReward(model);
                break;
            case UnlockType.LuckySpin:
                BuyWithLuckySpin(model);
                break;
            default:
                // A click must not throw for a table value the shop has no way to sell (Shard, or several bits).
                logService.Warning($"The item {model.ItemData.Id} cannot be bought here: unlock type {unlockType} has no purchase.");
                break;
        }
    }

    /// <summary>
    /// Each callback counts for one ad, and the captured model keeps the reward on the clicked item
    /// even if the tab changes meanwhile.
    /// </summary>
    protected void BuyWithAds(ItemCollectionItemModel model) => adServiceWrapper.ShowRewardedAd(placement, () => BuyItemCompleted(model));

    /// <summary>One step of the unlock: the item is owned, chosen and used once its remaining ads reach 0.</summary>
    protected void BuyItemCompleted(ItemCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var itemData = model.ItemData;
        // With 3 ads remaining, two calls leave 2 and then 1 and return; the third reaches 0 and
        // unlocks. A count already at 0 drops to -1 and unlocks as well.
        itemData.RemainingAdsProgress--;
        if (itemData.RemainingAdsProgress > 0) return;
        // Ownership is recorded first because OnUseItem turns away an item the inventory does not
        // report as owned.
        inventoryDataController.SetOwnedItemData(itemData, isSelected: true);
        OnUseItem(model);
    }

    /// <summary>The coin reward of the add-coins button.</summary>
    protected void BuyItemCompleted() => AddCoins().Forget();

    /// <summary>
    /// The range check gives an empty array when the category table is empty, where ElementAt would
    /// throw.
    /// </summary>
    protected ItemCollectionItemModel[] CurrentCategoryModels() =>
        currentSelectedCategoryIndex < categoryItemBlueprint.Count ? ModelsOf(CurrentCategoryId).ToArray() : [];

    /// <summary>
    /// Relies on Values being enumerated in the same order as when the tabs were built.
    /// </summary>
    private string CurrentCategoryId => categoryItemBlueprint.Values.ElementAt(currentSelectedCategoryIndex).Id;

    /// <summary>
    /// The list is new but the models are the shared ones, so index changes made through it last.
    /// Where keeps the order that ItemIndex is counted by.
    /// </summary>
    private List<ItemCollectionItemModel> ModelsOf(string categoryId) =>
        itemCollectionItemModels.Where(m => m.ItemBlueprintRecord.Category == categoryId).ToList();

    private async Task SelectCategory(TopButtonItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Set before the await, so handlers already work on the new category while the grid is
        // being filled.
        currentSelectedCategoryIndex = model.Index;
        // Each tab keeps its own copy, since TopButtonPresenter compares it with the tab's Index
        // to choose the look.
        foreach (var tab in topButtonItemModels) tab.SelectedIndex = currentSelectedCategoryIndex;
        var models = CurrentCategoryModels();
        await View.itemCollectionGridAdapter.InitItemAdapter(models, diContainer);
        View.topButtonBarAdapter.Refresh();
        // The button shows while at least one listed item is not owned. Any is false for an empty
        // category, which hides it too.
        View.btnUnlockRandom.SceneObject.SetActive(models.Any(m => !inventoryDataController.HasItem(m.ItemData.Id)));
    }

    private async Task AddCoins()
    {
        await inventoryDataController.AddCurrency(CoinAddAmount, PanekitInventoryDataController.DefaultSoftCurrencyID, View.btnAddMoreCoin.RectTransform);
        // Waits for the coins to be added, so the cells are redrawn after the balance has changed.
        View.itemCollectionGridAdapter.Refresh();
    }

    private void UnlockRandomItem()
    {
        // Drawn up once for the whole cycle; the models keep their category-wide ItemIndex, so
        // picks still point at the right cells.
        var candidates = CurrentCategoryModels().Where(m => !inventoryDataController.HasItem(m.ItemData.Id)).ToList();
        // Nothing to draw from: input is not taken, so it cannot stay off.
        if (candidates.Count == 0)
        {
            logService.Warning("No item of the current category is left to unlock at random.");
            return;
        }
        // Gives back a lock left from an earlier draw, since the next line overwrites the only
        // reference to it.
        ReleaseRandomInputLock();
        _randomInputLock = eventSystem?.InputLock.Acquire("random unlock") ?? R3.Disposable.Empty;
        // ItemIndex starts at 0, so -1 matches no cell. The steps below write to the candidates
        // only, which keeps owned cells unmarked during the cycle.
        foreach (var m in itemCollectionItemModels) m.IndexItemSelected = -1;
        randomTimerDispose?.Dispose();
        // A lone candidate gets a cooldown of 0.3 instead of 3, with the same cycle of 0.1. Each
        // step moves the mark and redraws; the last one completes the purchase and then returns
        // the input.
        PanekitExtension.GachaItemWithTimer(candidates, ref randomTimerDispose,
            onComplete: final =>
            {
                foreach (var m in candidates) m.IndexItemSelected = final.ItemIndex;
                OnRandomItemComplete(final);
                BuyItemCompleted(final);
                ReleaseRandomInputLock();
                randomTimerDispose?.Dispose();
            },
            everyCycle: pick =>
            {
                foreach (var m in candidates) m.IndexItemSelected = pick.ItemIndex;
                View.itemCollectionGridAdapter.Refresh();
            },
            currentCooldownTime: candidates.Count == 1 ? 0.3f : 3f,
            currentCycle: 0.1f);
    }

    private void ReleaseRandomInputLock()
    {
        // May be called with no lock held. Clearing the field prevents a second release and turns
        // IsRandomUnlocking off.
        _randomInputLock?.Dispose();
        _randomInputLock = null;
    }
}
