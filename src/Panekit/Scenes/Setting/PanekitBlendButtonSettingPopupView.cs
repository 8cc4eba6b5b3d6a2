using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Utils;

using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.Setting;

/// <summary>The settings popup with slider-style switches for music, sound and vibration.</summary>
public class PanekitBlendButtonSettingPopupView : BaseView
{
    public Button BtnClose { get; set; } = null!;

    public PanekitBlendButton BtnMusic { get; set; } = null!;

    public PanekitBlendButton BtnSound { get; set; } = null!;

    public PanekitBlendButton BtnVibration { get; set; } = null!;
}
