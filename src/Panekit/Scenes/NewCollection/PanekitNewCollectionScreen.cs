using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Utils;

namespace Panekit.Scenes.NewCollection;

/// <summary>The collection shop: the category tabs, the grid of the current tab's items, the coin counter and three buttons.</summary>
public class PanekitNewCollectionScreen : BaseView
{
    public Button btnHome { get; set; } = null!;

    public Button btnUnlockRandom { get; set; } = null!;

    public Button btnAddMoreCoin { get; set; } = null!;

    public TopButtonBarAdapter topButtonBarAdapter { get; set; } = null!;

    public ItemCollectionGridAdapter itemCollectionGridAdapter { get; set; } = null!;

    public PanekitCurrencyView coinText { get; set; } = null!;
}
