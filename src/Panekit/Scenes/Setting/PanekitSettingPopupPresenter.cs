using Engine.Signals;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Scenes.Utils;
using Panekit.Services;

namespace Panekit.Scenes.Setting;

/// <summary>
/// The settings popup. Each switch flips its setting and shows the new state. Its view is wired without the meta-game
/// base step, so its buttons play no base click sound and report no click event.
/// </summary>
[PopupInfo(nameof(PanekitSettingPopupView), isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PanekitSettingPopupPresenter : PanekitBasePopupPresenter<PanekitSettingPopupView>
{
    protected readonly PanekitSettingDataController settingDataController;

    public PanekitSettingPopupPresenter(SignalBus signalBus, PanekitSettingDataController settingDataController) : base(signalBus) =>
        this.settingDataController = settingDataController ?? throw new ArgumentNullException(nameof(settingDataController));

    public override Task BindData()
    {
        InitButton();
        return Task.CompletedTask;
    }

    public void InitButton()
    {
        View.SoundButton.SetOnOff(settingDataController.IsSoundOn);
        View.MusicButton.SetOnOff(settingDataController.IsMusicOn);
        View.VibrationButton.SetOnOff(settingDataController.IsVibrationOn);
    }

    protected override void OnViewReady()
    {
        // Not the base step: only the view-destroyed report every presenter needs.
        View.ViewDidDestroy += OnViewDestroyed;
        View.SoundButton.Button?.OnClick.AddListener(OnClickSoundButton);
        View.MusicButton.Button?.OnClick.AddListener(OnClickMusicButton);
        View.VibrationButton.Button?.OnClick.AddListener(OnVibrationButton);
    }

    protected virtual void OnClickSoundButton()
    {
        settingDataController.SetSoundOnOff();
        InitButton();
    }

    protected virtual void OnClickMusicButton()
    {
        settingDataController.SetMusicOnOff();
        InitButton();
    }

    protected virtual void OnVibrationButton()
    {
        settingDataController.SetVibrationOnOff();
        InitButton();
    }
}
