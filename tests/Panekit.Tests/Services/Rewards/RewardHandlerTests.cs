/*
 * Checks how the reward handler routes grants and claims repeated rewards. An id goes to the
 * executor registered for it, or else to the inventory, and a claim collects what is due from the
 * repeated-reward controller, grants it and then stamps it. The handlers are built by hand over
 * the game's own inventory and repeated-reward controller, so the tests can add packs, move the
 * game's clock and read the results from those same objects.
 */
using Engine.UI;
using Panekit.Models;
using Panekit.Services;
using Panekit.Services.Rewards;
using Panekit.Tests.Support;

namespace Panekit.Tests.Services.Rewards;

public sealed class RewardHandlerTests : IDisposable
{
    private readonly MetaGame _game = new MetaGame().Start();
    private readonly RecordingExecutor _gems = new("Gem");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Resolved on each read, and the tests rely on getting the same controller back: packs added
    /// through one read must be visible to a handler built with another.
    /// </summary>
    private PanekitRewardDataController Repeated => _game.Container.Resolve<PanekitRewardDataController>();

    private PanekitRewardHandler Handler(params IPanekitRewardExecutor[] executors)
    {
        var handler = new PanekitRewardHandler(executors, Repeated, _game.Inventory);
        // Nothing else initialises a handler built by hand, and it is this call, not the
        // constructor, that rejects duplicate executors.
        handler.Initialize();
        return handler;
    }

    private static KeyValuePair<string, PanekitRewardItemData> Reward(string id, int value, int repeat = 1) => new(id, new PanekitRewardItemData(value, repeat, "CoinFly"));

    [Fact]
    public void An_id_with_an_executor_goes_to_it_and_any_other_id_to_the_inventory()
    {
        var handler = Handler(_gems);

        handler.ReceiveReward("Gem", 3);
        handler.ReceiveReward("Coin", 40);
        handler.ReceiveReward("SkinGold", 1);
        // AddRewards grants at once even though these rewards carry a repeat of 1, which brings
        // Coin to 40 + 5 = 45.
        handler.AddRewards([Reward("Gem", 2), Reward("Coin", 5)], source: null);

        Assert.Equal([("Gem", 3), ("Gem", 2)], _gems.Received);
        Assert.Equal(45, _game.Inventory.GetCurrencyValue("Coin"));
        Assert.True(_game.Inventory.TryGetItemData("SkinGold", out var skin) && skin.CurrentStatus == PanekitItemData.Status.Owned);
    }

    [Fact]
    public void Two_executors_for_one_id_fail_initialisation_and_an_id_nobody_grants_raises_at_once()
    {
        var twice = new PanekitRewardHandler([_gems, new RecordingExecutor("Gem")], Repeated, _game.Inventory);
        Assert.Throws<ArgumentException>(twice.Initialize);

        // With no executors the id falls through to the inventory route, and since it is not known
        // there either the call raises instead of dropping the reward.
        Assert.Throws<NotImplementedException>(() => Handler().ReceiveReward("Unknown", 1));
    }

    [Fact]
    public void A_claim_grants_one_total_per_id_across_packs_and_stamps_them_so_they_wait_for_their_next_turn()
    {
        // Added on New Year's Eve, due again on New Year's Day.
        _game.Clock.Now = new DateTime(2025, 12, 31, 20, 0, 0, DateTimeKind.Local);
        Repeated.AddRepeatedReward("daily", [Reward("Gem", 2), Reward("Coin", 10)]);
        Repeated.AddRepeatedReward("vip", [Reward("Gem", 5), Reward("Coin", 1, repeat: 3)]);
        var handler = Handler(_gems);
        // Adding stamps the packs with the current time, so nothing can be claimed on the day they
        // were added.
        Assert.Empty(handler.ClaimRepeatedReward());

        _game.Clock.Now = new DateTime(2026, 1, 1, 8, 0, 0, DateTimeKind.Local);
        var granted = handler.ClaimRepeatedReward();

        // Gem is due in both packs and is granted once as 2 + 5 = 7. Coin gives only the daily 10,
        // because the vip Coin has a repeat of 3.
        Assert.Equal(new Dictionary<string, int> { ["Gem"] = 7, ["Coin"] = 10 }, granted);
        Assert.Equal([("Gem", 7)], _gems.Received);
        Assert.Equal(10, _game.Inventory.GetCurrencyValue("Coin"));
        Assert.False(Repeated.IsExistAvailableRepeatedReward());
        _game.Clock.Now = new DateTime(2026, 1, 3, 0, 30, 0, DateTimeKind.Local);
        // Two days after the last claim Gem is still 7, so missed days do not pile up. The vip
        // Coin is now three dates past its stamp of 31 December and adds 1 to the daily 10.
        Assert.Equal(new Dictionary<string, int> { ["Gem"] = 7, ["Coin"] = 11 }, handler.ClaimRepeatedReward());
    }

    [Fact]
    public void A_grant_that_raises_stops_the_claim_keeping_earlier_grants_and_stamping_nothing()
    {
        // The order matters here: Coin and Gem are granted before Star raises.
        Repeated.AddRepeatedReward("daily", [Reward("Coin", 10), Reward("Gem", 2), Reward("Star", 1)]);
        _game.Clock.Advance(TimeSpan.FromDays(1));
        var handler = Handler(_gems, new RecordingExecutor("Star", fails: true));

        Assert.Throws<InvalidOperationException>(handler.ClaimRepeatedReward);

        Assert.Equal(10, _game.Inventory.GetCurrencyValue("Coin"));
        Assert.Equal([("Gem", 2)], _gems.Received);
        // Stamps are written only after all grants have succeeded, so all three rewards still
        // count as due.
        Assert.Equal(3, Repeated.GetAvailableRepeatedReward().Count);
    }

    private sealed class RecordingExecutor(string rewardId, bool fails = false) : PanekitRewardExecutorBase
    {
        public List<(string, int)> Received { get; } = new();

        public override string RewardId => rewardId;

        public override void ReceiveReward(int value, RectTransform? startPosAnimation)
        {
            // Raises before recording, so a failed grant leaves no entry in Received.
            if (fails) throw new InvalidOperationException("The executor failed.");
            Received.Add((rewardId, value));
        }
    }
}
