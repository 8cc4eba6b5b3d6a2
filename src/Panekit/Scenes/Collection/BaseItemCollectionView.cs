using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.Collection;

/// <summary>A cell of the older collection grid: one marker per status, the item's picture and price, select and buy buttons.</summary>
public class BaseItemCollectionView : TViewMono
{
    public SceneObject UnlockedObj { get; set; } = null!;

    public SceneObject LockedObj { get; set; } = null!;

    public SceneObject OwnedObj { get; set; } = null!;

    public SceneObject ChoosedObj { get; set; } = null!;

    public Image ItemImage { get; set; } = null!;

    public Label PriceText { get; set; } = null!;

    public Button SelectButton { get; set; } = null!;

    public Button BuyItemButton { get; set; } = null!;
}
