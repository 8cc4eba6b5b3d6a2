using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Utils;

namespace Panekit.Scenes.Home;

/// <summary>The tap-to-play home screen: a tap anywhere plays, the shop button opens the collection shop.</summary>
public class PanekitHomeTapToPlayScreenView : BaseView
{
    public Button TaptoplayButton { get; set; } = null!;

    public Button ShopButton { get; set; } = null!;

    public PanekitCurrencyView CoinText { get; set; } = null!;

    public PanekitSettingButtonView SettingButtonView { get; set; } = null!;
}
