using Engine.Injection;
using Engine.Signals;
using Keelstone.Tablora.Signals;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.UserData;
using Panekit.Blueprints;
using Panekit.Models;

namespace Panekit.Services;

/// <summary>
/// The only class that changes the inventory record: currency balances with their caps, the collectable items
/// reconciled with the item and shop tables, and the chosen item of each category (where the sandbox also keeps its
/// tutorial flags). Main thread only.
/// </summary>
public sealed partial class PanekitInventoryDataController : IPanekitControllerData, IInitializable, IDisposable
{
    public const string DefaultSoftCurrencyID = "Coin";
    public const string DefaultChestRoomKeyCurrencyID = "ChestRoomKey";
    public const string DefaultLuckySpinFreeTurnCurrencyID = "LuckySpinFreeTurn";

    private const string TempCurrencyPrefix = "Temp_";

    private readonly PanekitInventoryData _panekitInventoryData;
    private readonly IPanekitFlyingAnimation? _panekitFlyingAnimationController;
    private readonly PanekitCurrencyBlueprint _panekitCurrencyBlueprint;
    private readonly PanekitShopBlueprint _panekitShopBlueprint;
    private readonly PanekitItemBlueprint _panekitItemBlueprint;
    private readonly SignalBus _signalBus;
    private readonly IScreenManager? _screenManager;
    private readonly IAudioService? _audioService;

    // Set once the tables have loaded: reconciling against empty tables would drop every item.
    private bool _tablesLoaded;

    /// <param name="panekitFlyingAnimationController">None: currency changes do not fly.</param>
    /// <param name="screenManager">None: no counter is looked for, so nothing flies.</param>
    /// <param name="audioService">None: claim sounds are not played.</param>
    public PanekitInventoryDataController(PanekitInventoryData panekitInventoryData, PanekitCurrencyBlueprint panekitCurrencyBlueprint,
        PanekitShopBlueprint panekitShopBlueprint, PanekitItemBlueprint panekitItemBlueprint, SignalBus signalBus,
        IScreenManager? screenManager = null, IAudioService? audioService = null, IPanekitFlyingAnimation? panekitFlyingAnimationController = null)
    {
        _panekitInventoryData = panekitInventoryData ?? throw new ArgumentNullException(nameof(panekitInventoryData));
        _panekitCurrencyBlueprint = panekitCurrencyBlueprint ?? throw new ArgumentNullException(nameof(panekitCurrencyBlueprint));
        _panekitShopBlueprint = panekitShopBlueprint ?? throw new ArgumentNullException(nameof(panekitShopBlueprint));
        _panekitItemBlueprint = panekitItemBlueprint ?? throw new ArgumentNullException(nameof(panekitItemBlueprint));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _screenManager = screenManager;
        _audioService = audioService;
        _panekitFlyingAnimationController = panekitFlyingAnimationController;
    }

    public void Initialize()
    {
        _signalBus.Subscribe<LoadBlueprintDataSucceedSignal>(OnLoadBlueprintSuccess);
        // The tables and the user data load side by side: when the tables finish first, the loaded maps replace the
        // reconciled ones, so reconcile once more when the user data arrives.
        _signalBus.Subscribe<UserDataLoadedSignal>(OnUserDataLoaded);
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<LoadBlueprintDataSucceedSignal>(OnLoadBlueprintSuccess);
        _signalBus.TryUnsubscribe<UserDataLoadedSignal>(OnUserDataLoaded);
    }

    // ---- Chosen item per category ----

    /// <summary>The chosen id of the category, or none.</summary>
    public string? GetCurrentItemSelected(string category) =>
        _panekitInventoryData.CategoryToChosenItem.TryGetValue(category, out var id) ? id : null;

    public void UpdateCurrentSelectedItem(string category, string id) => _panekitInventoryData.CategoryToChosenItem[category] = id;

    // ---- Reconciliation ----

    /// <summary>Drops records of items that left the table, creates the missing ones and chooses default items.</summary>
    public void OnLoadBlueprintSuccess()
    {
        _tablesLoaded = true;
        var items = _panekitInventoryData.IDToItemData;
        foreach (var stale in items.Keys.Where(id => !_panekitItemBlueprint.ContainsKey(id)).ToList()) items.Remove(stale);

        foreach (var (id, itemRecord) in _panekitItemBlueprint)
        {
            _panekitShopBlueprint.TryGetValue(id, out var shopRecord);
            if (items.TryGetValue(id, out var existing))
            {
                existing.ShopBlueprintRecord = shopRecord;
                existing.ItemBlueprintRecord = itemRecord;
                continue;
            }
            var status = itemRecord.IsDefaultItem ? PanekitItemData.Status.Owned
                : shopRecord != null ? PanekitItemData.Status.Unlocked
                : PanekitItemData.Status.Locked;
            items.Add(id, new PanekitItemData(id, shopRecord, itemRecord, status));
        }

        // Only categories that have item records are touched, so the sandbox's flags in the same map survive.
        foreach (var (category, defaults) in GetDefaultItemWithCategory())
        {
            var chosen = GetCurrentItemSelected(category);
            if (chosen != null && _panekitItemBlueprint.ContainsKey(chosen)) continue;
            if (defaults.Count > 0) UpdateCurrentSelectedItem(category, defaults[0].Id);
        }
    }

    private void OnUserDataLoaded()
    {
        if (_tablesLoaded) OnLoadBlueprintSuccess();
    }
}
