/*
 * Runs the second-style win screen and swaps ads around its lifetime. BindData puts up the centred
 * ad, plays the win sound and hides the banner; Dispose undoes the ad changes. The reward button
 * asks for a rewarded ad and passes AfterWatchAdsX2Reward as the callback, where a derived game
 * grants the reward.
 */
using Engine.Injection;
using Engine.Signals;
using Integrations.Core.AdsServices.Models;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;

using Keelstone.Utilities.AudioService;

namespace Panekit.Scenes.EndGame;

/// <summary>
/// The second-style win screen: the win sound and a centred medium-rectangle ad in place of the banner while open,
/// and a double reward for a rewarded ad. Closing brings a 320 × 50 banner back.
/// </summary>
[ScreenInfo(nameof(PanekitWinOP2Screen))]
public class PanekitWinOp2ScreenPresenter : BaseEndGameScreenPresenter<PanekitWinOP2Screen>
{
    public const string X2RewardPlacement = "x2Reward";

    protected readonly PanekitInventoryDataController inventoryDataController;
    protected readonly DiContainer diContainer;

    public PanekitWinOp2ScreenPresenter(SignalBus signalBus, PanekitAdServiceWrapper adService, PanekitSoundServices soundServices,
        PanekitInventoryDataController inventoryDataController, DiContainer diContainer) : base(signalBus, adService, soundServices)
    {
        this.inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        this.diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
    }

    public override Task BindData()
    {
        PanekitAdService.ShowMREC<PanekitWinOp2ScreenPresenter>(AdViewPosition.Centered);
        SoundServices.PlaySoundWin();
        // Paired with ShowBannerAd in Dispose: an override that drops one of the two should drop
        // the other, or the banner state will not match the screen.
        PanekitAdService.HideBannerAd();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        // The centred ad goes before the banner returns, so the two are not requested together.
        PanekitAdService.HideMREC(AdViewPosition.Centered);
        // The size is fixed here; the banner's earlier state is not remembered.
        PanekitAdService.ShowBannerAd(320, 50);
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.btnX2Reward.OnClick.AddListener(OnX2Reward);
        // The counter is placed by the layout, not built by the container, so its dependencies
        // have to be injected by hand; a layout without one is allowed.
        if (View.currencyView != null) diContainer.Inject(View.currencyView);
    }

    protected override void OnClickNext()
    {
    }

    protected virtual void OnX2Reward() => PanekitAdService.ShowRewardedAd(X2RewardPlacement, AfterWatchAdsX2Reward);

    protected virtual void AfterWatchAdsX2Reward()
    {
    }
}
