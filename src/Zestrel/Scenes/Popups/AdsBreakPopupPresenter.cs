using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The ad-break notice: closed by a tap on it, or by itself one second after it opens, pause or not.</summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: false)]
public sealed class AdsBreakPopupPresenter : BasePopupPresenter<AdsBreakPopupView>
{
    public const string AssetKey = "AdsBreakPopupView";

    private readonly IScreenManager screenManager;
    private readonly SelfClosingNotice notice = new();

    public AdsBreakPopupPresenter(SignalBus signalBus, IScreenManager screenManager) : base(signalBus)
    {
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.RaycastBlocker.OnClick.AddListener(CloseView);
    }

    public override Task BindData()
    {
        notice.Start(() => { if (ViewExists) CloseView(); });
        return Task.CompletedTask;
    }
}
