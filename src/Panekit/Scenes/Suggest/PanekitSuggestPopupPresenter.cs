/*
 * Offers one item in exchange for watching a rewarded ad. BindData keeps the model and fills the
 * view, OnViewReady hooks the two buttons, and a claim passes OnClaimSuccess to the ad wrapper as
 * the callback. The button handlers and the callback are virtual, so a game adds its grant by
 * overriding them.
 */
using Engine.Rendering;
using Engine.Signals;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;
using Panekit.Scenes.Utils;
using Panekit.ThirdPartyServices.Ads;

namespace Panekit.Scenes.Suggest;

/// <summary>Suggests an item to claim for a rewarded ad at the placement "Suggest"; what a claim grants is the game's (<see cref="OnClaimSuccess"/>).</summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PanekitSuggestPopupPresenter : PanekitBasePopupPresenter<PanekitSuggestPopupView, PanekitSuggestPopupModel>
{
    /// <summary>
    /// Shared with PanekitSuggestTemplates, which registers the layout under it; it must stay a
    /// constant because the PopupInfo attribute takes it.
    /// </summary>
    public const string AssetKey = "PanekitSuggestPopupView";
    public const string AdPlacement = "Suggest";

    protected readonly IGameAssets gameAssets;
    protected readonly PanekitAdServiceWrapper adServiceWrapper;

    public PanekitSuggestPopupPresenter(SignalBus signalBus, ILogService logService, IGameAssets gameAssets, PanekitAdServiceWrapper adServiceWrapper)
        : base(signalBus, logService)
    {
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.adServiceWrapper = adServiceWrapper ?? throw new ArgumentNullException(nameof(adServiceWrapper));
    }

    public PanekitSuggestPopupModel? PopupModel { get; protected set; }

    public override async Task BindData(PanekitSuggestPopupModel popupModel)
    {
        // Kept before the await, so an override of OnClaimSuccess can read which item is on offer
        // even while the picture is loading.
        PopupModel = popupModel ?? throw new ArgumentNullException(nameof(popupModel));
        // The name is set first and shows without waiting for the picture. If the load fails, the
        // exception ends up in the returned task and the picture is left as it was.
        View.ItemName = popupModel.ItemName;
        View.ItemIcon = await gameAssets.LoadAssetAsync<Sprite>(popupModel.ItemIcon).Task;
    }

    public virtual void OnCloseButtonClicked() => CloseView();

    public virtual void OnClaimButtonClicked() => adServiceWrapper.ShowRewardedAd(AdPlacement, OnClaimSuccess);

    /// <summary>Runs when the ad has been watched; empty here.</summary>
    public virtual void OnClaimSuccess()
    {
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.buttonClaim.OnClick.AddListener(OnClaimButtonClicked);
        View.buttonClose.OnClick.AddListener(OnCloseButtonClicked);
    }
}
