using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Utils;
using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.ItemUnlock;

/// <summary>The item-unlock popup: the coin balance, the item's picture, home, skip and the watch-ad button.</summary>
public class PanekitItemUnlockPopupView : BaseView
{
    public PanekitCurrencyView currencyView = null!;
    public Image imgItem = null!;
    public Button btnHome = null!;
    public Button btnSkip = null!;
    public PanekitAdsButton btnGet = null!;

    /// <summary>The item's name; not every layout shows one.</summary>
    public Label? txtItemName;
}
