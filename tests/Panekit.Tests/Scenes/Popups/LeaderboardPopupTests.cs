/*
 * Tests the leaderboard popup: the rank computed from a level, the text about the share of people
 * beaten, and the animated climb of the player's row. Open selects the level first, since the
 * popup takes it from the level data when it opens, and the climb runs from the rank of the level
 * before to that of the selected one. Ticks then lead through the climb, the wait and the popup
 * closing itself, or a close in the middle of it.
 */
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Leaderboard;
using Panekit.Services;
using Panekit.Tests.Support;

namespace Panekit.Tests.Scenes.Popups;

[Collection("Engine")]
public sealed class LeaderboardPopupTests
{
    private static PanekitLeaderBoardPopupPresenter Open(MetaScreenWorld world, int level)
    {
        world.Resolve<PanekitLevelDataController>().SelectLevel(level);
        return world.Open<PanekitLeaderBoardPopupPresenter>();
    }

    /// <summary>
    /// The values fit 68365 - 68209 × (level / 200)^(1/4), rounded, where 68209 is 68365 - 156. For
    /// level 100 the root of 0.5 is about 0.8409, which takes off 57357 and leaves 11008. The root
    /// makes early levels gain the most ranks.
    /// </summary>
    [Theory]
    [InlineData(0, 68365)]
    [InlineData(1, 50227)]
    [InlineData(2, 46795)]
    [InlineData(100, 11008)]
    [InlineData(199, 241)]
    [InlineData(200, 156)]
    // Outside 0 to the last level the rank stays within the ranking: no negative ranks, no rank that is no number.
    [InlineData(202, 156)]
    [InlineData(-3, 68365)]
    public void A_level_ranks_by_the_fourth_root_of_its_share_of_the_levels(int level, int rank)
    {
        using var world = new MetaScreenWorld();
        var popup = world.Open<PanekitLeaderBoardPopupPresenter>();
        Assert.Equal(rank, popup.GetRankWithLevel(level));
    }

    /// <summary>
    /// The shares fit 1 - rank / (1.5 × 68365): the lowest rank gives 1 - 1 / 1.5 = 33.33%, so even
    /// a new player is told of beating a third of the people.
    /// </summary>
    [Theory]
    [InlineData(68365, "33.33")]
    [InlineData(50227, "51.02")]
    [InlineData(156, "99.85")]
    public void The_share_beaten_is_written_with_two_decimals_in_the_highlight_markup(int rank, string share)
    {
        using var world = new MetaScreenWorld();
        var popup = world.Open<PanekitLeaderBoardPopupPresenter>();
        Assert.Equal($"you are better than <color=#2DF2FF><size=120%>{share}%</size ></color > of people", popup.GetBetterThanText(rank));
    }

    [Fact]
    public void At_level_one_the_player_s_row_climbs_from_68365_to_50227_with_18138_ranks_gained_and_the_popup_closes_itself()
    {
        using var world = new MetaScreenWorld();
        var popup = Open(world, 1);

        var adapter = popup.View.Adapter;
        // The list spans the climb plus eight rows: 68365 - 50227 = 18138, and 18138 + 8 = 18146.
        Assert.Equal(18146, adapter.ItemsCount);
        Assert.True(adapter.VisibleItemsCount >= 5);
        var row = popup.YourRow!;
        Assert.Equal(("#68365", "You"), (row.RankText.Text, row.NameText.Text));
        Assert.Contains("sfx_leaderboard", world.Engine.Runtime.Services.Audio.Recorder.Played);

        world.Engine.TickSeconds(2.5);
        var midway = int.Parse(row.RankText.Text.TrimStart('#'));
        // Both ends are left out of the range, so halfway the number must have left its start and
        // not yet reached its goal.
        Assert.InRange(midway, 50228, 68364);

        world.Engine.TickSeconds(2.5);
        Assert.Equal(("#50227", "18138"), (row.RankText.Text, row.RankUpText.Text));
        Assert.Contains(">51.02%<", popup.View.BetterThanText.Text);
        // The 120% size of the markup has to arrive in the view as an absolute size.
        Assert.Contains("<size=40.8>", popup.View.BetterThanText.Text);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);

        // The climb is over by 5 s with the popup still open; by 8 s it must have closed and let
        // go of the player's row.
        world.Engine.TickSeconds(3);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.Null(popup.YourRow);
    }

    [Fact]
    public void At_the_last_level_the_climb_ends_at_the_top_rank_and_two_openings_rank_alike_with_other_names()
    {
        using var world = new MetaScreenWorld();
        var popup = Open(world, 200);
        // Names are read before the climb and before closing, while the adapter still holds this
        // opening's rows.
        var first = Names(popup);
        world.Engine.TickSeconds(5);
        Assert.Equal("#156", popup.YourRow!.RankText.Text);
        Assert.Contains("99.85%", popup.View.BetterThanText.Text);
        world.Engine.Await(popup.CloseViewAsync());

        popup = world.Open<PanekitLeaderBoardPopupPresenter>();
        var second = Names(popup);
        // From level 199 to 200 the rank goes from 241 to 156, 85 ranks, and eight more rows make
        // 93.
        Assert.Equal(93, popup.View.Adapter.ItemsCount);
        Assert.Equal(first.Select(r => r.Rank), second.Select(r => r.Rank));
        Assert.NotEqual(first.Select(r => r.Name), second.Select(r => r.Name));
    }

    [Fact]
    public void The_close_button_clicked_during_the_climb_removes_the_floating_row_at_once_and_stops_the_sound()
    {
        using var world = new MetaScreenWorld();
        var popup = Open(world, 1);
        world.Engine.TickSeconds(1.5);
        // The row is kept in a variable because the popup may drop its own reference on closing,
        // and the test still has to see that the object was destroyed.
        var row = popup.YourRow!;

        world.Click(popup.View.CloseButton);
        world.Engine.TickSeconds(0.5);

        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.True(row.IsDestroyed);
        Assert.DoesNotContain(world.Engine.Runtime.Services.Audio.Recorder.Playing, v => v.Clip.Name == PanekitLeaderBoardPopupPresenter.SFXLeaderboard);
        // This passes the time at which the popup would have closed itself, so a climb or delayed
        // close left running after the click would get its chance to do harm.
        world.Engine.TickSeconds(7);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    /// <summary>
    /// The player's own row is left out, as its name is fixed and would blur the comparison of
    /// names. Sorting by rank lines up the two openings row by row.
    /// </summary>
    private static List<(int Rank, string Name)> Names(PanekitLeaderBoardPopupPresenter popup) =>
        popup.View.Adapter.GetPresenters().Where(p => p.Model is { IsYou: false }).Select(p => (p.Model!.Rank, p.Model.Name)).OrderBy(r => r.Rank).ToList();
}
