using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Events;

namespace Panekit.Scenes.Leaderboard;

/// <summary>
/// The ranking popup: the row list, the place above it where the player's floating row is shown, the flag source,
/// the share of players beaten, and the ranking's bounds.
/// </summary>
public class PanekitLeaderboardPopupView : BaseView
{
    public PanekitLeaderboardAdapter Adapter = null!;
    public Button CloseButton = null!;
    public RectTransform YourRankerParentTransform = null!;
    public CountryFlags CountryFlags = null!;
    public Label BetterThanText = null!;
    public int MaxLevel = 200;
    public int LowestRank = 68365;
    public int HighestRank = 156;

    public int RankRange => LowestRank - HighestRank;
}
