using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.LogService;

namespace Keelstone.UIModule.CommonScreen;

/// <summary>
/// The framework's notice and confirmation popup (an overlay). Every open binds the texts, the button group and the
/// button listeners from the model; its own close (the cancel button, and both OK buttons before their callback)
/// plays the click sound and runs the model's close and cancel callbacks.
/// </summary>
[PopupInfo("UIPopupNotice", isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: true)]
public class NotificationPopupPresenter : BasePopupPresenter<NotificationPopupUIView, NotificationPopupModel>
{
    public const string ClickSound = "button_click";

    private readonly IAudioService _audioManager;

    public NotificationPopupPresenter(SignalBus signalBus, ILogService logService, IAudioService audioManager) : base(signalBus, logService)
    {
        _audioManager = audioManager ?? throw new ArgumentNullException(nameof(audioManager));
    }

    public override Task BindData(NotificationPopupModel popupPopupModel)
    {
        Init();
        SetNotificationContent();
        SwitchMode();
        return Task.CompletedTask;
    }

    public override void CloseView()
    {
        _audioManager.PlaySound(ClickSound);
        base.CloseView();
        Model?.CloseAction?.Invoke();
        Model?.CancelAction?.Invoke();
    }

    public override void Dispose()
    {
        base.Dispose();
        RemoveListeners();
    }

    private void Init()
    {
        // Reopening an open popup binds again: the listeners go first so each button keeps exactly one.
        RemoveListeners();
        View.BtnOk?.OnClick.AddListener(OkAction);
        View.BtnOkNotice?.OnClick.AddListener(OkNoticeAction);
        View.BtnCancel?.OnClick.AddListener(CloseView);
    }

    private void RemoveListeners()
    {
        if (!ViewExists) return;
        View.BtnOk?.OnClick.RemoveListener(OkAction);
        View.BtnOkNotice?.OnClick.RemoveListener(OkNoticeAction);
        View.BtnCancel?.OnClick.RemoveListener(CloseView);
    }

    private void SetNotificationContent()
    {
        if (View.TxtTitle is { } title) title.Text = Model?.Title ?? string.Empty;
        if (View.TxtContent is { } content) content.Text = Model?.Content ?? string.Empty;
    }

    private void SwitchMode()
    {
        var type = Model?.Type ?? NotificationType.Close;
        View.NoticeObj?.SetActive(type == NotificationType.Option);
        View.CloseObj?.SetActive(type == NotificationType.Close);
    }

    private void OkAction()
    {
        _audioManager.PlaySound(ClickSound);
        CloseView();
        Model?.OkAction?.Invoke();
    }

    private void OkNoticeAction()
    {
        _audioManager.PlaySound(ClickSound);
        CloseView();
        Model?.OkNoticeAction?.Invoke();
    }
}
