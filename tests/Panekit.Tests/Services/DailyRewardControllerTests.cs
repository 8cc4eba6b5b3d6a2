/*
 * Checks the daily reward cycle against a game whose clock the tests set by hand. The constructor
 * readies a game with tables and user data loaded. Tests open days by a check or an unlock, claim
 * what is open, then compare a seven-letter status string and the coin balance. The long test
 * walks a whole cycle on one game, so its steps depend on the state left by earlier ones.
 */
using Engine.UI;
using Panekit.Models;
using Panekit.Services;
using Panekit.Tests.Support;

namespace Panekit.Tests.Services;

public sealed class DailyRewardControllerTests : IDisposable
{
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly MetaGame _game = new MetaGame().Start();
    private readonly Dictionary<int, RectTransform> _dayViews = Enumerable.Range(1, 7).ToDictionary(day => day, _ => new RectTransform());

    public DailyRewardControllerTests()
    {
        _game.LoadTables();
        _game.LoadUserData();
    }

    public void Dispose() => _game.Dispose();

    private PanekitDailyRewardController Daily => _game.DailyReward;

    /// <summary>
    /// First letter of each day's status, day 1 leftmost: L locked, U open to claim, C claimed.
    /// CULLLLL means day 1 is claimed and day 2 is waiting.
    /// </summary>
    private string Statuses => string.Concat(Enumerable.Range(1, 7).Select(day => Daily.GetDateRewardStatus(day).ToString()[0]));

    private void Check() => Assert.True(Daily.CheckRewardStatus().IsCompletedSuccessfully);

    [Fact]
    public void A_week_of_daily_rewards_on_the_device_clock()
    {
        var start = _game.Clock.Now;
        // At is the offset from the start, not from the previous row. A day is counted from the
        // check that last opened rewards, not from the claim: the claim at 8 days and 1 minute
        // does not delay day 4, which opens at 9 days. Coins are running totals: 100 for day 1,
        // 350 for days 2 and 3, and 1450 for days 4 to 7 make 1900.
        var steps = new (TimeSpan At, string Action, string Statuses, int Coins)[]
        {
            (TimeSpan.Zero, "check", "ULLLLLL", 0),
            (5 * Minute, "claim", "CLLLLLL", 100),
            (Day - Minute, "check", "CLLLLLL", 100),
            (Day, "check", "CULLLLL", 100),
            // A player back after a week opens only the next day.
            (8 * Day, "check", "CUULLLL", 100),
            (8 * Day + Minute, "claim", "CCCLLLL", 450),
            // The clock set back, then forward to just short of a day after the stamp: nothing opens.
            (7 * Day, "check", "CCCLLLL", 450),
            (9 * Day - Minute, "check", "CCCLLLL", 450),
            (9 * Day, "check", "CCCULLL", 450),
            (10 * Day, "check", "CCCUULL", 450),
            (11 * Day, "check", "CCCUUUL", 450),
            (12 * Day, "check", "CCCUUUU", 450),
            (12 * Day, "claim", "CCCCCCC", 1900),
            (13 * Day - Minute, "check", "CCCCCCC", 1900),
            (13 * Day, "check", "ULLLLLL", 1900),
        };

        foreach (var (at, action, statuses, coins) in steps)
        {
            _game.Clock.Now = start + at;
            if (action == "check") Check();
            else Daily.ClaimAllAvailableReward(_dayViews);
            Assert.Equal((at, statuses, coins), (at, Statuses, _game.Inventory.GetCurrencyValue()));
        }
        Assert.Equal(PanekitItemData.Status.Owned, _game.Inventory.GetItemData("SkinDefault").CurrentStatus);
    }

    [Fact]
    public void The_first_check_opens_day_one_and_a_day_granted_in_advance_is_claimed_with_it()
    {
        Assert.False(Daily.CanClaimReward);
        Assert.Equal(-1, Daily.GetCurrentDayIndex());

        Check();
        // Indexes count from 0: day 1 is index 0 and the first locked day, day 2, is index 1.
        Assert.Equal((true, 0, 1), (Daily.CanClaimReward, Daily.GetCurrentDayIndex(), Daily.FindFirstLockedDayIndex()));
        Daily.UnlockDailyReward(2);
        Daily.ClaimAllAvailableReward(_dayViews);

        Assert.Equal(("CCLLLLL", 250, false), (Statuses, _game.Inventory.GetCurrencyValue(), Daily.CanClaimReward));
        Assert.Throws<ArgumentOutOfRangeException>(() => Daily.UnlockDailyReward(8));
    }

    [Fact]
    public void A_day_whose_view_is_missing_keeps_its_reward_for_a_later_claim()
    {
        Check();
        Daily.UnlockDailyReward(2);
        var withoutDayTwo = _dayViews.Where(p => p.Key != 2).ToDictionary();

        Assert.Throws<KeyNotFoundException>(() => Daily.ClaimAllAvailableReward(withoutDayTwo));
        // Day 1 was paid before the lookup for day 2 threw, and day 2 stays open, so the second
        // claim adds only the missing 150.
        Assert.Equal(("CULLLLL", 100), (Statuses, _game.Inventory.GetCurrencyValue()));

        Daily.ClaimAllAvailableReward(_dayViews);
        Assert.Equal(("CCLLLLL", 250), (Statuses, _game.Inventory.GetCurrencyValue()));
    }

    [Fact]
    public void An_empty_reward_table_starts_no_cycle()
    {
        using var game = new MetaGame(dailyRewardCsv: "Day,PackImage,RewardId,RewardValue,RewardImage,Position,Size,SpoilReward,ShowValue").Start();
        game.LoadUserData();

        Assert.True(game.DailyReward.CheckRewardStatus().IsCompletedSuccessfully);

        Assert.Equal((false, -1), (game.DailyReward.CanClaimReward, game.DailyReward.GetCurrentDayIndex()));
        // With no rows the claim must simply return; the test passes if nothing is thrown.
        game.DailyReward.ClaimAllAvailableReward(_dayViews);
    }
}
