using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.DailyReward;

/// <summary>The daily reward popup: the grid of days, the claim-all button and the close button.</summary>
public class PanekitDailyRewardPopupView : BaseView
{
    public PanekitDailyRewardPackAdapter dailyRewardPackAdapter = null!;
    public Button btnClaim = null!;
    public Button btnClose = null!;

    /// <summary>The sound the reward grant plays.</summary>
    public string claimSoundKey = string.Empty;
}
