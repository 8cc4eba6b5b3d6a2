using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.DailyReward;

/// <summary>One day's cell: its label, its rewards or pack picture, and the claimed and watch-ad markers.</summary>
public class PanekitDailyRewardPackView : TViewMono
{
    public PanekitDailyRewardItemAdapter dailyRewardItemAdapter = null!;
    public Button? btnClaim;
    public Label txtDayLabel = null!;
    public SceneObject objClaimed = null!;
    public SceneObject objClaimedCheckIcon = null!;
    public SceneObject? objClaimByAds;
    public Image? imgBackground;
    public Sprite? sprBgNormal;
    public Sprite? sprBgCurrentDay;
    public Image? packImg;

    public Action? OnClickClaimButton;

    protected override void Awake() => btnClaim?.OnClick.AddListener(() => OnClickClaimButton?.Invoke());
}
