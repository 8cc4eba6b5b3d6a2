using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The living-limit notice: it closes itself one second after it opens, pause or not.</summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: false)]
public sealed class LimitLivingPopupPresenter : BasePopupPresenter<LimitLivingPopupView>
{
    public const string AssetKey = "LimitLivingPopupView";

    private readonly IScreenManager screenManager;
    private readonly SelfClosingNotice notice = new();

    public LimitLivingPopupPresenter(SignalBus signalBus, IScreenManager screenManager) : base(signalBus)
    {
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    public override Task BindData()
    {
        // Closes this notice, not whatever popup happens to be on top by then.
        notice.Start(() => { if (ViewExists) CloseView(); });
        return Task.CompletedTask;
    }
}
