/*
 * Holds the parts of a row that BuildRow assigns and BindData fills, with helpers for the rank,
 * the ranks gained and the badge's growth.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.Leaderboard;

/// <summary>One ranking row: rank, name, flag, and the badge of ranks gained on the player's row.</summary>
public class PanekitLeaderboardItemView : TViewMono
{
    public Label RankText = null!;
    public Label NameText = null!;
    public Image FlagImage = null!;
    public Image BackGround = null!;
    public Label RankUpText = null!;
    public SceneObject RankUpObject = null!;
    public Sprite? OtherSpriteBg;
    public Sprite? YourSpriteBg;

    public void SetRank(int rank) => RankText.Text = string.Format(CultureInfo.InvariantCulture, "#{0}", rank);

    public void SetRankUp(int ranks) => RankUpText.Text = ranks.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Grows from the current scale, which BindData sets to zero; a badge already at 1 shows no
    /// growth from zero.
    /// </summary>
    public Tween ShowRankUP() => RankUpObject.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
}
