using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.ScreenFlow.Signals;

namespace Keelstone.UIModule.MVP;

/// <summary>
/// The base of every popup presenter. Beside the screen steps, an open fires <see cref="PopupShowedSignal"/> and
/// starts the view's opening only at the end of the frame; a close or hide fires <see cref="PopupHiddenSignal"/>.
/// The screen manager leaves the screen under a popup visible.
/// </summary>
public abstract class BasePopupPresenter<TView> : BaseScreenPresenter<TView> where TView : class, IScreenView
{
    protected BasePopupPresenter(SignalBus signalBus) : base(signalBus)
    {
    }

    public override async Task OpenViewAsync()
    {
        await EnsureViewReady();
        await BindData();
        if (ScreenStatus == ScreenStatus.Opened) return;
        ScreenStatus = ScreenStatus.Opened;
        SignalBus.Fire(new ScreenShowSignal { ScreenPresenter = this });
        SignalBus.Fire(new PopupShowedSignal { ScreenPresenter = this });
        // The popup stays transparent until every subscriber of this frame has reacted to it.
        await GameTask.EndOfFrame();
        await View.Open();
    }

    public override async Task CloseViewAsync()
    {
        if (!TryBeginClose()) return;
        await View.Close();
        SignalBus.Fire(new PopupHiddenSignal { ScreenPresenter = this });
        SignalBus.Fire(new ScreenCloseSignal { ScreenPresenter = this });
        Dispose();
    }

    public override void HideView()
    {
        if (!TryBeginHide()) return;
        View.Hide();
        SignalBus.Fire(new PopupHiddenSignal { ScreenPresenter = this });
        Dispose();
    }
}
