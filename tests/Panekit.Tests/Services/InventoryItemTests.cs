/*
 * Checks item records: how a table load creates them, which item each category has selected, and
 * how lists are filtered, ordered and grouped. Six items and five shop rows cover the cases, and
 * the constructor loads them before each test. Some tests then change a status or selection, and
 * one loads the tables again to see what is kept.
 */
using Panekit.Models;
using Panekit.Tests.Support;
using static Panekit.Models.PanekitItemData;

namespace Panekit.Tests.Services;

public sealed class InventoryItemTests : IDisposable
{
    /// <summary>
    /// A has an empty category, and E and F are both defaults of Hat, with E first in the table.
    /// </summary>
    private const string Items = """
        Id,Name,Description,ImageAddress,Category,IsDefaultItem
        A,A,,AIcon,,FALSE
        B,B,,BIcon,Skin,TRUE
        C,C,,CIcon,Skin,FALSE
        D,D,,DIcon,Hat,FALSE
        E,E,,EIcon,Hat,TRUE
        F,F,,FIcon,Hat,TRUE
        """;

    /// <summary>
    /// F has no row here, so it appears in lists while GetItemData throws for it.
    /// </summary>
    private const string Shop = """
        Id,UnlockType,CurrencyID,Price
        A,None,Coin,0
        B,None,Coin,0
        C,Ads,Coin,2
        D,SoftCurrency,Coin,300
        E,SoftCurrency,Coin,10
        """;

    private readonly MetaGame _game = new MetaGame(itemCsv: Items, shopCsv: Shop).Start();

    public InventoryItemTests() => _game.LoadTables();

    public void Dispose() => _game.Dispose();

    private static string Ids(IEnumerable<PanekitItemData> items) => string.Join(",", items.Select(i => i.Id));

    [Fact]
    public void A_table_load_creates_each_missing_record_by_its_rows_and_chooses_the_first_default_item_of_each_category()
    {
        var inventory = _game.Inventory;

        Assert.Equal("A:Unlocked B:Owned C:Unlocked D:Unlocked E:Owned F:Owned",
            string.Join(" ", "ABCDEF".Select(id => $"{id}:{inventory.GetAllItems(null).Single(i => i.Id == id.ToString()).CurrentStatus}")));
        Assert.Equal(2, inventory.GetAllItems("Skin").Single(i => i.Id == "C").RemainingAdsProgress);
        // The empty category holds only A, which is no default, so nothing is selected there.
        Assert.Equal(("B", "E", null), (inventory.GetCurrentItemSelected("Skin"), inventory.GetCurrentItemSelected("Hat"), inventory.GetCurrentItemSelected("")));
    }

    [Fact]
    public void A_chosen_item_that_left_the_table_is_replaced_by_the_first_default_and_a_valid_choice_stays()
    {
        var inventory = _game.Inventory;
        inventory.UpdateCurrentSelectedItem("Hat", "Gone");
        inventory.UpdateCurrentSelectedItem("Skin", "C");

        _game.LoadTables();

        Assert.Equal(("C", "E"), (inventory.GetCurrentItemSelected("Skin"), inventory.GetCurrentItemSelected("Hat")));
    }

    /// <summary>
    /// Null means no category filter, while an empty string asks for items whose category is empty.
    /// Unlock kinds combine as flags. F passes under All but not under None, since a missing shop
    /// row is not the same as None.
    /// </summary>
    [Theory]
    [InlineData("", UnlockType.All, null, "A")]
    [InlineData(null, UnlockType.All, null, "A,B,C,D,E,F")]
    [InlineData("Skin", UnlockType.Ads, null, "C")]
    [InlineData(null, UnlockType.SoftCurrency | UnlockType.Ads, null, "C,D,E")]
    [InlineData(null, UnlockType.All, Status.Owned, "B,E,F")]
    [InlineData("Hat", UnlockType.None, null, "")]
    public void Items_are_filtered_by_category_unlock_kind_and_status(string? category, UnlockType unlockType, Status? status, string expected)
    {
        var statuses = status is { } s ? new[] { s } : null;

        Assert.Equal(expected, Ids(_game.Inventory.GetAllItems(category, unlockType, statuses: statuses)));
    }

    [Fact]
    public void The_default_order_puts_owned_items_first_then_fewer_ads_then_ids()
    {
        var inventory = _game.Inventory;
        inventory.UpdateStatusItemData("A", Status.Locked);

        // Status is compared before ads and ids: A is locked and comes last though its id is
        // lowest, and D with no ads left precedes C with two.
        Assert.Equal("B,E,F,D,C,A", Ids(inventory.GetAllItemWithOrder(null)));
        Assert.Equal("E,F,D", Ids(inventory.GetAllItemWithOrder("Hat")));
        Assert.True(DefaultComparerInstance.Compare(null, inventory.GetItemData("A")) < 0);
    }

    [Fact]
    public void Default_items_are_grouped_by_category_in_order_of_first_appearance()
    {
        var groups = _game.Inventory.GetDefaultItemWithCategory();

        Assert.Equal(["", "Skin", "Hat"], groups.Keys);
        // A is not a default, so its category is kept with an empty list.
        Assert.Equal(["", "B", "E,F"], groups.Values.Select(Ids));
        Assert.Equal("E,F", Ids(_game.Inventory.GetDefaultItemByCategory("Hat")));
    }

    [Fact]
    public void Owning_records_and_asking_whether_a_reward_is_already_owned()
    {
        var inventory = _game.Inventory;
        inventory.SetOwnedItemData(inventory.GetItemData("D"), isSelected: true);

        Assert.Equal("D", inventory.GetCurrentItemSelected("Hat"));
        Assert.True(inventory.IsAlreadyContainedItem(new Dictionary<string, int> { ["Coin"] = 5, ["D"] = 1 }));
        // Coin is no item and is passed over; C is unlocked but not owned, so the answer is false.
        Assert.False(inventory.IsAlreadyContainedItem(new Dictionary<string, int> { ["Coin"] = 5, ["C"] = 1 }));
        // B, E and F were owned from the load and D is owned now, which leaves A and C.
        Assert.Equal("A,C", Ids(inventory.GetAllItemAvailable().Values));
        Assert.Throws<InvalidDataException>(() => inventory.GetItemData("F"));
    }
}
