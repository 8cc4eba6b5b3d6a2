/*
 * Forwards the popup's life cycle to the helper: a ready view registers the view and this
 * presenter, binding subscribes the close handlers and starts the timer, and disposal undoes both.
 * OnViewReady has to run before BindData, which does nothing while the helper has no presenter.
 */
using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;

namespace Panekit.ThirdPartyServices.Ads.BreakAds;

/// <summary>The overlay shown for a moment before an interstitial; its behaviour lives in the shared <see cref="BreakAdsViewHelper"/>.</summary>
[PopupInfo(BreakAdsPopupTemplate.AssetKey, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: true)]
public class BreakAdsPopupPresenter : BasePopupPresenter<BreakAdsPopupView>
{
    protected readonly BreakAdsViewHelper breakAdsViewHelper;

    public BreakAdsPopupPresenter(SignalBus signalBus, BreakAdsViewHelper breakAdsViewHelper) : base(signalBus)
    {
        this.breakAdsViewHelper = breakAdsViewHelper;
    }

    public override Task BindData() => breakAdsViewHelper.BindData();

    public override void Dispose()
    {
        base.Dispose();
        breakAdsViewHelper.Dispose();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // Passes this presenter so that a signal or the timer can call its CloseView.
        breakAdsViewHelper.OnViewReady(View, this);
    }
}
