/*
 * Ties three sliding switches to the stored music, sound and vibration settings. BindData hands
 * each switch its stored state, OnViewReady hooks the taps, and each tap handler only asks the
 * data controller to flip its value. The handlers do not write back to the view, so the stored
 * state reaches a switch again only at the next BindData.
 */
using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Services;

using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.Setting;

/// <summary>The settings popup with slider-style switches; each switch animates itself, the presenter flips the setting.</summary>
[PopupInfo(nameof(PanekitBlendButtonSettingPopupView), isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: false)]
public class PanekitBlendButtonSettingPopupPresenter : BasePopupPresenter<PanekitBlendButtonSettingPopupView>
{
    protected readonly PanekitSettingDataController settingDataController;
    private bool _closeHooked;

    public PanekitBlendButtonSettingPopupPresenter(SignalBus signalBus, PanekitSettingDataController settingDataController) : base(signalBus) =>
        this.settingDataController = settingDataController ?? throw new ArgumentNullException(nameof(settingDataController));

    public override Task BindData()
    {
        // A tap flips the setting rather than setting a given value, so each switch has to start
        // from the stored state; one starting on the wrong side would stay opposite to its setting
        // after each tap.
        View.BtnMusic.Init(settingDataController.IsMusicOn);
        View.BtnSound.Init(settingDataController.IsSoundOn);
        View.BtnVibration.Init(settingDataController.IsVibrationOn);
        // Hooked on the first binding only, so a reopened popup does not close twice per tap.
        if (!_closeHooked) View.BtnClose.OnClick.AddListener(CloseView);
        _closeHooked = true;
        return Task.CompletedTask;
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // Hooked here and not in BindData, which may run again: a second listener would flip the
        // setting twice per tap and leave it unchanged. A switch with no Button is skipped.
        View.BtnMusic.Button?.OnClick.AddListener(OnClickMusicButton);
        View.BtnSound.Button?.OnClick.AddListener(OnClickSoundButton);
        View.BtnVibration.Button?.OnClick.AddListener(OnClickVibrationButton);
    }

    protected virtual void OnClickMusicButton() => settingDataController.SetMusicOnOff();

    protected virtual void OnClickSoundButton() => settingDataController.SetSoundOnOff();

    protected virtual void OnClickVibrationButton() => settingDataController.SetVibrationOnOff();
}
