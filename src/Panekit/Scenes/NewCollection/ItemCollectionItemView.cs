using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.NewCollection;

/// <summary>
/// A cell of the shop's grid: its markers, icon and price, and one button per way to get or use the item. Each
/// button runs the callback set at the time of the click, if any.
/// </summary>
public class ItemCollectionItemView : TViewMono
{
    public SceneObject objChoose { get; set; } = null!;

    public SceneObject objNormal { get; set; } = null!;

    public SceneObject objUsed { get; set; } = null!;

    public Image imgIcon { get; set; } = null!;

    public Image imgLockBuyCoin { get; set; } = null!;

    public Label txtPrice { get; set; } = null!;

    public Button btnBuyCoin { get; set; } = null!;

    public Button btnBuyAds { get; set; } = null!;

    public Button btnDailyReward { get; set; } = null!;

    public Button btnLuckySpin { get; set; } = null!;

    public Button btnSelect { get; set; } = null!;

    public Button btnUse { get; set; } = null!;

    public Action? OnBuyCoin { get; set; }

    public Action? OnBuyAds { get; set; }

    public Action? OnSelect { get; set; }

    public Action? OnUse { get; set; }

    public Action? OnBuyDailyReward { get; set; }

    public Action? OnBuyLuckySpin { get; set; }

    protected override void Awake()
    {
        btnBuyCoin.OnClick.AddListener(() => OnBuyCoin?.Invoke());
        btnBuyAds.OnClick.AddListener(() => OnBuyAds?.Invoke());
        btnDailyReward.OnClick.AddListener(() => OnBuyDailyReward?.Invoke());
        btnLuckySpin.OnClick.AddListener(() => OnBuyLuckySpin?.Invoke());
        btnSelect.OnClick.AddListener(() => OnSelect?.Invoke());
        btnUse.OnClick.AddListener(() => OnUse?.Invoke());
    }
}
