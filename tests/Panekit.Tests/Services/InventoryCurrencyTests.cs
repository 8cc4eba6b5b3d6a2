/*
 * Checks currency balances: adding, spending, caps, affordability, payment, and rewards that may
 * be items instead. A game with its own two-row currency table is started for each test, and both
 * currency signals are turned into short strings in one list, so their order and amounts can be
 * compared. Balances are set with UpdateCurrency, which also raises a signal, so a test that needs
 * a quiet start clears the list.
 */
using Panekit.Models;
using Panekit.Signals;
using Panekit.Tests.Support;

namespace Panekit.Tests.Services;

public sealed class InventoryCurrencyTests : IDisposable
{
    /// <summary>
    /// Max is the cap that the tests rely on: 1000 for Coin, 50 for Gem.
    /// </summary>
    private const string Currencies = """
        Id,Name,IconAddressable,Max,FlyingObject
        Coin,Coin,CoinIcon,1000,CoinFly
        Gem,Gem,GemIcon,50,GemFly
        """;

    private readonly MetaGame _game = new MetaGame(currencyCsv: Currencies).Start();
    private readonly List<string> _signals = new();

    public InventoryCurrencyTests()
    {
        // The amount keeps its sign, and zero prints bare, so a capped add of 300 to 900 reads
        // Coin +100 = 1000.
        _game.Bus.Subscribe<OnUpdateCurrencySignal>(s => _signals.Add($"{s.Id} {s.Amount:+0;-0;0} = {s.FinalValue}"));
        _game.Bus.Subscribe<OnNotEnoughCurrencySignal>(s => _signals.Add($"{s.Id} not enough"));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row gives start, change, result, balance, signal and growth of TotalEarned. Only the
    /// applied gain counts as earned, and a spend leaves it alone. An add at the cap still
    /// succeeds, with an amount of 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0, true, 100, "Coin 0 = 100", 0)]
    [InlineData(900, 300, true, 1000, "Coin +100 = 1000", 100)]
    [InlineData(1000, 5, true, 1000, "Coin 0 = 1000", 0)]
    [InlineData(100, -100, true, 0, "Coin -100 = 0", 0)]
    [InlineData(100, -101, false, 100, "Coin not enough", 0)]
    // 10 + int.MaxValue wraps below zero in 32 bits; it must read as a capped gain, not as "not enough".
    [InlineData(10, int.MaxValue, true, 1000, "Coin +990 = 1000", 990)]
    [InlineData(10, int.MinValue, false, 10, "Coin not enough", 0)]
    public async Task Adding_is_capped_spending_past_the_balance_changes_nothing_and_the_signal_carries_the_applied_amount(
        int start, int adding, bool succeeds, int balance, string signal, int earned)
    {
        var inventory = _game.Inventory;
        inventory.UpdateCurrency(start);
        // Measured after the start balance is set, so only the add itself is compared.
        var earnedBefore = inventory.GetCurrencyData().TotalEarned;
        _signals.Clear();

        var result = inventory.AddCurrency(adding);

        Assert.True(result.IsCompleted, "Without a start rectangle nothing flies, so the add completes at once.");
        Assert.Equal((succeeds, balance), (await result, inventory.GetCurrencyValue()));
        Assert.Equal([signal], _signals);
        Assert.Equal(earned, inventory.GetCurrencyData().TotalEarned - earnedBefore);
    }

    [Fact]
    public async Task From_a_fresh_record_the_total_earned_less_the_balance_is_what_was_spent()
    {
        var inventory = _game.Inventory;
        var spent = 0;
        // Balances run 500, 300, 1000 (capped, 700 gained), 0, 0 (refused), 50, 20. Earned is 500
        // + 700 + 50 = 1250 and spent is 200 + 1000 + 30 = 1230.
        foreach (var change in new[] { 500, -200, 800, -1000, -1, 50, -30 })
        {
            if (await inventory.AddCurrency(change) && change < 0) spent -= change;
        }

        var coin = inventory.GetCurrencyData();
        Assert.Equal((20, 1250), (coin.Value, coin.TotalEarned));
        Assert.Equal(spent, coin.TotalEarned - coin.Value);
    }

    [Fact]
    public void A_currency_never_used_starts_at_zero_under_its_table_cap_and_one_without_a_row_fails()
    {
        var inventory = _game.Inventory;

        var gem = inventory.GetCurrencyData("Gem");

        Assert.Equal(("Gem", 0, 0, 50), (gem.Id, gem.Value, gem.TotalEarned, gem.MaxValue));
        var missing = Assert.Throws<InvalidDataException>(() => inventory.GetCurrencyValue("Ruby"));
        Assert.Equal("Blueprint PanekitCurrencyBlueprint doesn't contain Id Ruby", missing.Message);
    }

    [Fact]
    public void Affordability_asks_every_cost_times_the_count_and_an_empty_bill_is_always_affordable()
    {
        var inventory = _game.Inventory;
        inventory.UpdateCurrency(300);
        inventory.UpdateCurrency(20, "Gem");

        Assert.True(inventory.IsAffordCurrency(new Dictionary<string, int>()));
        Assert.True(inventory.IsAffordCurrency(new Dictionary<string, int> { ["Coin"] = 100, ["Gem"] = 10 }, times: 2));
        // Coin needs exactly the 300 it has, but Gem needs 30 of 20: one short cost fails the
        // whole bill.
        Assert.False(inventory.IsAffordCurrency(new Dictionary<string, int> { ["Coin"] = 100, ["Gem"] = 10 }, times: 3));
        // Twice int.MaxValue wraps to -2 in 32 bits, which would pass as affordable.
        Assert.False(inventory.IsAffordCurrency(new Dictionary<string, int> { ["Coin"] = int.MaxValue }, times: 2));
    }

    [Fact]
    public void Paying_spends_each_cost_and_setting_a_balance_has_a_cap_but_no_floor()
    {
        var inventory = _game.Inventory;
        // Stored as 1000 because of the cap, so paying 2 times 300 leaves 400.
        inventory.UpdateCurrency(5000);
        inventory.PayCurrency(new Dictionary<string, int> { ["Coin"] = 300 }, times: 2);
        inventory.UpdateCurrency(-7, "Gem");

        Assert.Equal((400, -7), (inventory.GetCurrencyValue(), inventory.GetCurrencyValue("Gem")));
        Assert.Equal(["Coin +1000 = 1000", "Coin -600 = 400", "Gem -7 = -7"], _signals);
    }

    [Fact]
    public async Task A_reward_key_adds_a_currency_or_owns_an_item_and_anything_else_fails()
    {
        // The constructor loads no tables, and SkinGold has to resolve to an item here.
        _game.LoadTables();
        var inventory = _game.Inventory;

        await inventory.AddGenericReward(new Dictionary<string, int> { ["Coin"] = 40, ["SkinGold"] = 1 });
        var unknown = await Assert.ThrowsAsync<NotImplementedException>(() => inventory.AddGenericReward("Trophy", 1));

        Assert.Equal(40, inventory.GetCurrencyValue());
        Assert.Equal(PanekitItemData.Status.Owned, inventory.GetItemData("SkinGold").CurrentStatus);
        Assert.Equal("Need to implemented!!!", unknown.Message);
    }

    [Fact]
    public void A_shop_row_unlocked_by_three_ads_gives_a_new_item_three_ads_to_watch()
    {
        using var game = new MetaGame(
            itemCsv: "Id,Name,Description,ImageAddress,Category,IsDefaultItem\nHat,Hat,,HatIcon,Head,FALSE",
            shopCsv: "Id,UnlockType,CurrencyID,Price\nHat,Ads,Coin,3").Start();
        game.LoadTables();

        var hat = game.Inventory.GetItemData("Hat");

        // For an Ads row the price is the number of ads, so 3 becomes the remaining count.
        Assert.Equal((PanekitItemData.Status.Unlocked, 3), (hat.CurrentStatus, hat.RemainingAdsProgress));
        Assert.Equal(PanekitItemData.UnlockType.Ads, hat.ShopBlueprintRecord!.UnlockType);
    }
}
