using Engine.Injection;
using Engine.Rendering;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;
using Panekit.Blueprints;
using Panekit.Models;
using Panekit.Scenes.Home;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;

namespace Panekit.Scenes.ItemUnlock;

/// <summary>
/// Offers an item of the item table for a rewarded ad: the watch-ad button wakes once an ad of
/// <see cref="AdPlacement"/> is ready, and a completed ad makes the item owned and closes the popup.
/// </summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PanekitItemUnlockPopupPresenter : PanekitBasePopupPresenter<PanekitItemUnlockPopupView, PanekitItemUnlockPopupModel>
{
    public const string AssetKey = "PanekitItemUnlockPopupView";

    protected readonly IScreenManager screenManager;
    protected readonly IGameAssets gameAssets;
    protected readonly PanekitAdServiceWrapper adServiceWrapper;
    protected readonly PanekitItemBlueprint itemBlueprint;
    protected readonly PanekitInventoryDataController inventoryDataController;
    protected readonly DiContainer diContainer;

    public PanekitItemUnlockPopupPresenter(SignalBus signalBus, ILogService logService, IScreenManager screenManager, IGameAssets gameAssets,
        PanekitAdServiceWrapper adServiceWrapper, PanekitItemBlueprint itemBlueprint, PanekitInventoryDataController inventoryDataController,
        DiContainer diContainer)
        : base(signalBus, logService)
    {
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.adServiceWrapper = adServiceWrapper ?? throw new ArgumentNullException(nameof(adServiceWrapper));
        this.itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
        this.inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        this.diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
    }

    /// <summary>The one placement the watch-ad button waits for, asks readiness of and shows.</summary>
    public virtual string AdPlacement => "unlock";

    /// <exception cref="InvalidOperationException">No row of the item table has the model's id.</exception>
    public override async Task BindData(PanekitItemUnlockPopupModel popupModel)
    {
        ArgumentNullException.ThrowIfNull(popupModel);
        View.btnGet.BindData(AdPlacement);
        var record = itemBlueprint.Values.First(row => row.Id == popupModel.ItemId);
        if (View.txtItemName != null) View.txtItemName.Text = record.Name;
        View.imgItem.Sprite = await gameAssets.LoadAssetAsync<Sprite>(record.ImageAddress).Task;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (ViewExists) View.btnGet.Dispose();
    }

    public virtual void OnClickHome() => screenManager.OpenScreen<PanekitHomeSimpleScreenPresenter>().Forget();

    /// <summary>Shows the rewarded ad when one is ready; otherwise the tap does nothing.</summary>
    public virtual void OnClickGet()
    {
        // One placement throughout: the button waited for this one, so this is the one asked and shown.
        if (!adServiceWrapper.IsRewardedAdReady(AdPlacement)) return;
        var itemId = Model?.ItemId;
        adServiceWrapper.ShowRewardedAd(AdPlacement, () =>
        {
            if (itemId != null) inventoryDataController.UpdateStatusItemData(itemId, PanekitItemData.Status.Owned);
            CloseView();
        });
    }

    public virtual void OnClickSkip() => CloseView();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.btnGet.OnViewReady(adServiceWrapper);
        // The balance counter follows the inventory once it has the services.
        diContainer.Inject(View.currencyView);
        View.btnHome.OnClick.AddListener(OnClickHome);
        View.btnGet.OnClick.AddListener(OnClickGet);
        View.btnSkip.OnClick.AddListener(OnClickSkip);
    }
}
