using Engine.Signals;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;
using Panekit.ThirdPartyServices.Ads;
using Vornic.Zestrel.LocalData;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>
/// The unlock-by-ad popup of a locked editor item: a completed rewarded ad unlocks the item, tells every cell and
/// closes the popup; an ad not completed changes nothing and leaves the popup open.
/// </summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: true)]
public sealed class UnlockItemByAdsPresenter : BasePopupPresenter<UnlockItemByAdsView, UnlockItemByAdsModel>
{
    public const string AssetKey = "UnlockItemByAdsView";

    private readonly PanekitAdServiceWrapper adService;
    private readonly LockingDataController lockingDataController;
    private readonly IGameAssets gameAssets;

    public UnlockItemByAdsPresenter(SignalBus signalBus, ILogService logService, PanekitAdServiceWrapper adService, LockingDataController lockingDataController,
        IGameAssets gameAssets) : base(signalBus, logService)
    {
        this.adService = adService ?? throw new ArgumentNullException(nameof(adService));
        this.lockingDataController = lockingDataController ?? throw new ArgumentNullException(nameof(lockingDataController));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
    }

    /// <summary>The item on offer; none before the first opening.</summary>
    public UnlockItemByAdsModel? Offer => Model;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.unlockButton.OnClick.AddListener(UnlockItem);
        View.closeButton.OnClick.AddListener(CloseView);
    }

    public override Task BindData(UnlockItemByAdsModel popupModel)
    {
        ArgumentNullException.ThrowIfNull(popupModel);
        var record = popupModel.EntityContentModel.Record;
        View.ItemName.Text = record.Name;
        View.ItemIcon.Sprite = SandboxSprites.Load(gameAssets, record.Image);
        return Task.CompletedTask;
    }

    public void UnlockItem()
    {
        if (Model is not { } offer) return;
        adService.ShowRewardedAd(StaticVariable.RewardAdsPlace.ItemUnlockPlace, () =>
        {
            lockingDataController.UnlockItem(offer.EntityContentModel.Record.Id);
            SignalBus.Fire(new UnlockItemSignal(offer.EntityContentModel));
            CloseView();
        });
    }
}
