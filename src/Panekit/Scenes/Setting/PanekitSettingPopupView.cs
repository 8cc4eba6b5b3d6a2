using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Utils;

using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.Setting;

/// <summary>The settings popup: on/off switches for sound, music and vibration, and replay and home buttons for a game to hook.</summary>
public class PanekitSettingPopupView : BaseView
{
    public PanekitOnOffButton SoundButton { get; set; } = null!;

    public PanekitOnOffButton MusicButton { get; set; } = null!;

    public PanekitOnOffButton VibrationButton { get; set; } = null!;

    public Button ReplayButton { get; set; } = null!;

    public Button HomeButton { get; set; } = null!;
}
