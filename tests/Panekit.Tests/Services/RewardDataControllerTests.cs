/*
 * Checks when repeated rewards fall due and how packs are merged, using a controller built
 * directly on a record and a clock that the test moves by hand. Adding a pack stamps its rewards
 * with the clock's time, and availability compares that stamp with the clock's current day. The
 * tests keep hold of the record, so they can read the stored values behind the controller.
 */
using Panekit.Models;
using Panekit.Services;
using Panekit.Tests.Support;

namespace Panekit.Tests.Services;

public sealed class RewardDataControllerTests
{
    private readonly PanekitRewardData _record = new();
    private readonly FakeClock _clock = new(new DateTime(2025, 12, 30, 22, 0, 0, DateTimeKind.Local));
    private readonly PanekitRewardDataController _controller;

    public RewardDataControllerTests() => _controller = new PanekitRewardDataController(_record, _clock);

    private static KeyValuePair<string, PanekitRewardItemData> Reward(string id, int value, int repeat) => new(id, new PanekitRewardItemData(value, repeat, "CoinFly"));

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    // Across the turn of the year: 30 December to 1 January is two days, though day 1 of the year comes before day 364.
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    public void A_repeated_reward_is_due_once_its_repeat_in_calendar_days_has_passed(int repeat, int daysLater, bool due)
    {
        _controller.AddRepeatedReward("pack", [Reward("Coin", 10, repeat)]);

        // Moves to 01:00 of the target day. With one day later only 3 hours have passed since
        // 22:00, yet a repeat of 1 is due, because dates are compared and not elapsed hours.
        _clock.Now = _clock.Now.Date.AddDays(daysLater).AddHours(1);

        Assert.Equal(due, _controller.IsExistAvailableRepeatedReward());
    }

    [Fact]
    public void Adding_skips_rewards_that_never_repeat_and_adds_the_value_of_one_already_held()
    {
        _controller.AddRepeatedReward("pack", [Reward("Coin", 10, 1), Reward("Gem", 1, 0)]);
        var stamped = _clock.Now;
        _clock.Advance(TimeSpan.FromDays(1));
        // The second Coin only adds its value, 10 + 5 = 15; its repeat of 9 is ignored and the
        // first stamp stays.
        _controller.AddRepeatedReward("pack", [Reward("Coin", 5, 9)]);
        _controller.AddRepeatedReward("other", [Reward("Coin", 7, 1)]);

        var coin = _record.PackIdToIdToRewardData["pack"]["Coin"];
        Assert.Equal((15, 1, stamped), (coin.RewardValue, coin.Repeat, coin.LastTimeReceive));
        Assert.False(_record.PackIdToIdToRewardData["pack"].ContainsKey("Gem"));
        // The Coin in the other pack was stamped on the current day, so it is not due yet and only
        // the older pack's Coin is listed.
        Assert.Equal([("Coin", 15)], _controller.GetAvailableRepeatedReward().Select(d => (d.RewardId, d.Item.RewardValue)));
    }
}
