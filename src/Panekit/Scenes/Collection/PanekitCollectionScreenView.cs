using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Utils;

using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.Collection;

/// <summary>The older collection screen: two tab switches, the item grid, the coin counter, home and watch-ads buttons.</summary>
public class PanekitCollectionScreenView : BaseView
{
    public PanekitCurrencyView CoinText { get; set; } = null!;

    public Button HomeButton { get; set; } = null!;

    public PanekitOnOffButton CharactersButton { get; set; } = null!;

    public PanekitOnOffButton ItemsButton { get; set; } = null!;

    public Button WatchAdsButton { get; set; } = null!;

    public ItemCollectionAdapter ItemCollectionAdapter { get; set; } = null!;
}
