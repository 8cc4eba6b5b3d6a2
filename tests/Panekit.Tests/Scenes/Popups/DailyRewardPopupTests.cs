/*
 * Checks the daily reward popup together with its controller, inventory and reward table. Days
 * builds saved data as JSON and hands it to a new MetaScreenWorld, so a test starts from a chosen
 * status per day; strategy settings and table rows are changed next, before Open binds the popup.
 * The tests then claim through a button, a day cell or a presenter call, tick the engine, and
 * compare the cells with the controller's statuses and the coins granted. Cells returns views
 * sorted by day, so in the seven-day table index 0 is day 1.
 */
using Engine.Runtime;
using Keelstone.UIModule.MVP;
using Newtonsoft.Json;
using Panekit.Configs;
using Panekit.Models;
using Panekit.Scenes.DailyReward;
using Panekit.Services;
using Panekit.Tests.Support;

namespace Panekit.Tests.Scenes.Popups;

[Collection("Engine")]
public sealed class DailyRewardPopupTests
{
    // Day i + 1 has status i of the list; the last opening was now, so no check opens another day.
    private static Dictionary<string, string> Days(params RewardStatus[] statuses) => new()
    {
        ["LD-PanekitDailyRewardData"] = JsonConvert.SerializeObject(new { RewardStatus = statuses, LastRewardedDate = DateTime.Now.AddHours(-1) }),
    };

    /// <summary>
    /// Days 1 and 2 are claimed, day 3 is today's claimable day and days 4 to 7 are locked. Many
    /// expected values below, such as TODAY at index 2 and day 4 as the next day, follow from this
    /// layout.
    /// </summary>
    private static readonly RewardStatus[] ThirdOfSeven =
        [RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Unlocked, RewardStatus.Locked, RewardStatus.Locked, RewardStatus.Locked, RewardStatus.Locked];

    /// <summary>
    /// The callback travels in the model and may be left out; a test that passes none also covers
    /// claiming with a null OnClaimFinish.
    /// </summary>
    private static PanekitDailyRewardPopupPresenter Open(MetaScreenWorld world, Action? onClaim = null) =>
        world.Open<PanekitDailyRewardPopupPresenter, PanekitDailyRewardPopupModel>(new PanekitDailyRewardPopupModel { OnClaimFinish = onClaim });

    /// <summary>
    /// Sorting by day frees the tests from the order in which the adapter returns its presenters.
    /// The tests call this again after a claim instead of keeping the old list, so the views bound
    /// at that moment are the ones checked.
    /// </summary>
    private static List<PanekitDailyRewardPackView> Cells(PanekitDailyRewardPopupPresenter popup) =>
        popup.View.dailyRewardPackAdapter.GetPresenters().OrderBy(p => p.Model.DailyRewardRecord.Day).Select(p => p.View!).ToList();

    [Fact]
    public void The_claim_button_clicked_claims_today_marks_days_one_to_three_claimed_grants_the_coins_and_closes_the_popup_after_a_second_and_a_half()
    {
        using var world = new MetaScreenWorld(Days(ThirdOfSeven));
        var claims = 0;
        var popup = Open(world, () => claims++);

        var cells = Cells(popup);
        Assert.Equal(7, cells.Count);
        Assert.Equal(["DAY 1", "DAY 2", "TODAY", "DAY 4"], cells.Take(4).Select(c => c.txtDayLabel.Text));
        // Today's cell must show its own current-day sprite, the same object and not just an equal
        // one.
        Assert.Same(cells[2].sprBgCurrentDay, cells[2].imgBackground!.Sprite);
        // The two buttons exclude each other: while today can be claimed there is a claim button
        // and no close button, and after the claim it is the other way round.
        Assert.True(popup.View.btnClaim.SceneObject.ActiveSelf && !popup.View.btnClose.SceneObject.ActiveSelf);
        Assert.Equal([true, true, false], cells.Take(3).Select(c => c.objClaimed.ActiveSelf));

        world.Click(popup.View.btnClaim);
        world.Engine.TickSeconds(0.3);

        // The counter must be exactly 1, so a callback run twice for one claim fails. The 200
        // coins are day 3's reward alone; days 1 and 2 were claimed already and must not pay
        // again.
        Assert.Equal(1, claims);
        Assert.Equal(200, world.Inventory.GetCurrencyValue("Coin"));
        Assert.Equal(RewardStatus.Claimed, world.Resolve<PanekitDailyRewardController>().GetDateRewardStatus(3));
        Assert.All(Cells(popup).Take(3), c => Assert.True(c.objClaimed.ActiveSelf && c.objClaimedCheckIcon.ActiveSelf));
        Assert.False(popup.View.btnClaim.SceneObject.ActiveSelf);
        Assert.True(popup.View.btnClose.SceneObject.ActiveSelf);
        Assert.Contains(world.Log.Entries, e => e.Message.Contains("Do Animation Claim Reward"));
        // Together with the 0.3 s above this makes 1.3 s, before the popup closes itself; 0.8 s
        // more makes 2.1 s, after it. The two checks enclose the delay of a second and a half.
        world.Engine.TickSeconds(1.0);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        world.Engine.TickSeconds(0.8);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    [Fact]
    public void With_next_day_the_first_locked_day_takes_a_rewarded_ad_that_claims_it_with_today_and_the_marker_moves_on()
    {
        using var world = new MetaScreenWorld(Days(ThirdOfSeven));
        world.Settings.DailyRewardConfig.preReceiveDailyRewardStrategy = PreReceiveDailyRewardStrategy.NextDay;
        var popup = Open(world);
        var cells = Cells(popup);
        // The ad mark sits at index 3, day 4, the first locked day. Today at index 2 has none, as
        // it can be claimed without an ad.
        Assert.Equal([false, false, false, true, false], cells.Take(5).Select(c => c.objClaimByAds!.ActiveSelf));

        world.Click(cells[3]);
        world.Engine.TickSeconds(0.3);

        Assert.Equal(["DailyReward"], world.Ads.Shown);
        var controller = world.Resolve<PanekitDailyRewardController>();
        // Taking day 4 early also claims day 3, so no unclaimed day stays behind it. Day 5 remains
        // locked and has to be offered as the next ad day.
        Assert.Equal([RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Locked], new[] { 3, 4, 5 }.Select(controller.GetDateRewardStatus));
        // Both days pay: 200 for day 3 and 250 for day 4.
        Assert.Equal(200 + 250, world.Inventory.GetCurrencyValue("Coin"));
        Assert.Equal([false, false, false, false, true], Cells(popup).Take(5).Select(c => c.objClaimByAds!.ActiveSelf));
        // At 2.3 s the claim button's path would have closed the popup. After an ad claim it stays
        // open, which leaves the player able to take day 5 as well.
        world.Engine.TickSeconds(2);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
    }

    [Fact]
    public void A_rewarded_ad_unlocks_the_day_it_was_shown_for_even_when_the_table_does_not_number_its_days_from_one()
    {
        // The saved statuses cover days 1 to 3 although the table will list two days, so day
        // number and list position differ on purpose.
        using var world = new MetaScreenWorld(Days(RewardStatus.Claimed, RewardStatus.Locked, RewardStatus.Locked));
        world.Settings.DailyRewardConfig.preReceiveDailyRewardStrategy = PreReceiveDailyRewardStrategy.Custom;
        // The key of preReceiveConfig is the day number. Day 3 is the second listed day, so
        // looking it up by position would miss the mark.
        world.Settings.DailyRewardConfig.preReceiveConfig[3] = true;
        var table = world.Resolve<global::Panekit.Blueprints.PanekitDailyRewardBlueprint>();
        // Only days 1 and 3 are listed: position 2 of the list is day 3, position 3 does not exist.
        world.Engine.Await(table.DeserializeFromCsv("Day,PackImage,RewardId,RewardValue,RewardImage,Position,Size,SpoilReward,ShowValue\n1,,Coin,10,CoinIcon,,,TRUE,TRUE\n3,,Coin,30,CoinIcon,,,TRUE,TRUE"));
        var popup = Open(world);
        var day3 = popup.Packs.Single(p => p.DailyRewardRecord.Day == 3);
        Assert.True(day3.IsGetWithAds);

        // Calling the presenter with the pack itself leaves cell and click out of the test. The
        // result is then read from the pack and from the controller, which must agree on day 3.
        popup.ClaimAdsReward(day3);
        world.Engine.TickSeconds(0.3);

        Assert.Equal(RewardStatus.Claimed, day3.RewardStatus);
        Assert.Equal(RewardStatus.Claimed, world.Resolve<PanekitDailyRewardController>().GetDateRewardStatus(3));
        Assert.Equal(30, world.Inventory.GetCurrencyValue("Coin"));
    }

    [Theory]
    [InlineData(PreReceiveDailyRewardStrategy.None, "")]
    [InlineData(PreReceiveDailyRewardStrategy.NextDay, "4")]
    [InlineData(PreReceiveDailyRewardStrategy.Custom, "5")]
    public void The_strategy_marks_the_days_that_may_be_taken_early(PreReceiveDailyRewardStrategy strategy, string marked)
    {
        using var world = new MetaScreenWorld(Days(ThirdOfSeven));
        world.Settings.DailyRewardConfig.preReceiveDailyRewardStrategy = strategy;
        // Both entries are set for all three strategies, so the None and NextDay rows also prove
        // that they ignore this table. For Custom, day 5 is marked by true and day 6 stays
        // unmarked by false.
        world.Settings.DailyRewardConfig.preReceiveConfig[5] = true;
        world.Settings.DailyRewardConfig.preReceiveConfig[6] = false;
        var popup = Open(world);

        Assert.Equal(marked, string.Join(",", popup.Packs.Where(p => p.IsGetWithAds).Select(p => p.DailyRewardRecord.Day)));
        // A locked day without the mark ignores a click.
        popup.OnItemClick(popup.View.dailyRewardPackAdapter.GetPresenters().Single(p => p.Model.DailyRewardRecord.Day == 7));
        Assert.Empty(world.Ads.Shown);
    }

    [Fact]
    public void An_unknown_strategy_fails_the_binding()
    {
        using var world = new MetaScreenWorld(Days(ThirdOfSeven));
        // The cast yields a value for which the popup has no case. It must fail loudly while
        // binding instead of silently treating the days as unmarked.
        world.Settings.DailyRewardConfig.preReceiveDailyRewardStrategy = (PreReceiveDailyRewardStrategy)7;
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Engine.Await(world.Screens.OpenScreen<PanekitDailyRewardPopupPresenter, PanekitDailyRewardPopupModel>(new())));
    }

    [Fact]
    public void A_day_with_a_pack_picture_lists_no_rewards_and_a_secret_reward_hides_behind_the_lock_while_its_day_is_locked()
    {
        using var world = new MetaScreenWorld(Days(ThirdOfSeven));
        var table = world.Resolve<global::Panekit.Blueprints.PanekitDailyRewardBlueprint>();
        // The rows vary one thing at a time: day 2 hides its value, day 4 is a locked secret with
        // a position and a size, day 5 is locked but may be seen, and day 7 has a pack picture.
        // The table is loaded before the popup opens so that the packs are built from these rows.
        world.Engine.Await(table.DeserializeFromCsv("Day,PackImage,RewardId,RewardValue,RewardImage,Position,Size,SpoilReward,ShowValue\n" +
            "1,,Coin,10,CoinIcon,,,FALSE,TRUE\n2,,Coin,20,CoinIcon,,,FALSE,FALSE\n3,,Coin,30,CoinIcon,,,FALSE,TRUE\n4,,Coin,40,CoinIcon,\"5|6\",\"70|80\",FALSE,TRUE\n" +
            "5,,Coin,50,CoinIcon,,,TRUE,TRUE\n6,,Coin,60,CoinIcon,,,FALSE,TRUE\n7,DailyPack7,Coin,70,CoinIcon,,,FALSE,TRUE"));
        var popup = Open(world);
        world.Engine.TickSeconds(1.2);
        var cells = Cells(popup);

        var items = cells.Select(c => c.dailyRewardItemAdapter.GetPresenters().Select(p => p.View!).ToList()).ToList();
        Assert.Empty(items[6]);
        Assert.True(cells[6].packImg!.SceneObject.ActiveSelf);
        Assert.False(cells[0].packImg!.SceneObject.ActiveSelf);
        // Day 1 is secret too, with FALSE for SpoilReward, but it is claimed, so its reward shows.
        // The lock needs both conditions: secret and still locked, as on day 4.
        Assert.Equal(("10", true, false), (items[0][0].txtValue.Text, items[0][0].objReward.ActiveSelf, items[0][0].objLock.ActiveSelf));
        Assert.False(items[1][0].txtValue.SceneObject.ActiveSelf);
        Assert.Equal((false, true), (items[3][0].objReward.ActiveSelf, items[3][0].objLock.ActiveSelf));
        Assert.Equal((true, false), (items[4][0].objReward.ActiveSelf, items[4][0].objLock.ActiveSelf));
        var rect = Engine.UI.RectTransform.Of(items[3][0].objReward);
        // The two numbers in a cell of the table are split at the bar: "5|6" becomes the anchored
        // position (5, 6) and "70|80" the size (70, 80).
        Assert.Equal((new Microsoft.Xna.Framework.Vector2(5, 6), new Microsoft.Xna.Framework.Vector2(70, 80)), (rect.AnchoredPosition, rect.SizeDelta));
    }
}
