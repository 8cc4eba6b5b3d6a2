using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.Home;

/// <summary>The simple home screen: a play button, optional level and shop buttons, and the settings gear.</summary>
public class PanekitHomeSimpleScreenView : BaseView
{
    public Button PlayButton { get; set; } = null!;

    public Button? LevelButton { get; set; }

    public Button? ShopButton { get; set; }

    public PanekitSettingButtonView SettingButtonView { get; set; } = null!;
}
