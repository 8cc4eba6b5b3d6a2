using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Utils;

namespace Panekit.Scenes.LevelSelect;

/// <summary>The level-select screen: a grid of every level, the coin counter and a home button.</summary>
public class PanekitLevelSelectScreenView : BaseView
{
    public Button HomeButton { get; set; } = null!;

    public PanekitCurrencyView CoinText { get; set; } = null!;

    public PanekitLevelGridAdapter LevelGridAdapter { get; set; } = null!;
}
