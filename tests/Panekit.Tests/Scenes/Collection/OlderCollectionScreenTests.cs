/*
 * Tests the older collection screen, which lists the shop's rows of category Item in a grid behind
 * an items tab. Each test builds a MetaScreensWorld from the two CSV tables, sets any statuses
 * before the screen opens, then clicks real buttons and checks both the inventory and the cells on
 * show. Shown and Cell read the grid's visible cells, so the items tab has to be clicked before
 * they are used.
 */
using Engine.Diagnostics;
using Panekit.Scenes.Collection;
using Panekit.Scenes.Home;
using Panekit.Tests.Support;
using Status = Panekit.Models.PanekitItemData.Status;

namespace Panekit.Tests.Scenes.Collection;

[Collection("Engine")]
public sealed class OlderCollectionScreenTests
{
    /// <summary>
    /// Hat is the one row of another category; it should neither be listed nor get an inventory
    /// record.
    /// </summary>
    private const string Items = """
        Id,Name,Description,ImageAddress,Category,IsDefaultItem
        Hat,Hat,,SkinGoldIcon,Skin,false
        Sword,Sword,,SkinGoldIcon,Item,false
        Shield,Shield,,SkinDefaultIcon,Item,false
        Lamp,Lamp,,SkinDefaultIcon,Item,false
        """;

    /// <summary>
    /// The order matters: Hat takes position 0, so the three items are expected at 1, 2 and 3. The
    /// unlock types differ on purpose, to show that the list does not depend on them.
    /// </summary>
    private const string Shop = """
        Id,UnlockType,CurrencyID,Price
        Hat,SoftCurrency,Coin,10
        Sword,SoftCurrency,Coin,250
        Shield,Ads,Coin,2
        Lamp,None,Coin,5
        """;

    /// <summary>
    /// ItemIndex is a cell's place in the grid's Models. It is not the model's own Index, which is
    /// the row's position in the shop: Sword is 0 in the first and 1 in the second.
    /// </summary>
    private static List<string> Shown(PanekitCollectionScreenPresenter screen)
    {
        var grid = screen.View.ItemCollectionAdapter;
        return grid.VisibleItems.Select(h => grid.Models[h.ItemIndex].PanekitItemInventoryData.Id).ToList();
    }

    /// <summary>
    /// Finds the cell anew on each call, so a test reads what is drawn now. Single throws if the
    /// item is not on show or appears twice.
    /// </summary>
    private static ItemCollectionItemView Cell(PanekitCollectionScreenPresenter screen, string id)
    {
        var grid = screen.View.ItemCollectionAdapter;
        return grid.VisibleItems.Single(h => grid.Models[h.ItemIndex].PanekitItemInventoryData.Id == id)
            .Root.SceneObject.GetComponentInChildren<ItemCollectionItemView>(includeInactive: true)!;
    }

    [Fact]
    public void Opening_lists_the_item_rows_of_the_shop_with_their_positions_and_creates_locked_records_on_the_empty_character_tab()
    {
        using var world = new MetaScreensWorld(Items, Shop);
        // Set before opening, to show that the screen creates Locked records only for items
        // without one and leaves Lamp owned.
        world.Inventory.UpdateStatusItemData("Lamp", Status.Owned);

        var screen = world.Open<PanekitCollectionScreenPresenter>();

        Assert.Equal([("Sword", 1), ("Shield", 2), ("Lamp", 3)], screen.Items.Select(m => (m.PanekitItemInventoryData.Id, m.Index)));
        Assert.Equal(Status.Locked, world.Inventory.GetItemData("Sword").CurrentStatus);
        Assert.Equal(Status.Owned, world.Inventory.GetItemData("Lamp").CurrentStatus);
        Assert.False(world.Inventory.HasItem("Hat"));
        // The screen opens on the character tab, so the grid is hidden although its items are
        // already prepared.
        Assert.False(screen.View.ItemCollectionAdapter.SceneObject.ActiveSelf);

        world.Click(screen.View.ItemsButton.Button!);

        Assert.True(screen.View.ItemCollectionAdapter.SceneObject.ActiveSelf);
        Assert.Equal(["Sword", "Shield", "Lamp"], Shown(screen));
        Assert.True(screen.View.ItemsButton.isOn);
        Assert.False(screen.View.CharactersButton.isOn);
        Assert.True(Cell(screen, "Sword").LockedObj.ActiveSelf);
        Assert.False(Cell(screen, "Sword").OwnedObj.ActiveSelf);
        Assert.True(Cell(screen, "Lamp").OwnedObj.ActiveSelf);
        Assert.Equal("250", Cell(screen, "Sword").PriceText.Text);

        world.Click(screen.View.CharactersButton.Button!);
        Assert.False(screen.View.ItemCollectionAdapter.SceneObject.ActiveSelf);
        Assert.True(screen.View.CharactersButton.isOn);
    }

    [Fact]
    public void Buying_makes_the_item_owned_without_payment_and_a_second_buy_leaves_it_so()
    {
        using var world = new MetaScreensWorld(Items, Shop);
        world.Inventory.UpdateCurrency(1000);
        var screen = world.Open<PanekitCollectionScreenPresenter>();
        world.Click(screen.View.ItemsButton.Button!);

        world.Click(Cell(screen, "Sword").BuyItemButton);
        Assert.Equal(Status.Owned, world.Inventory.GetItemData("Sword").CurrentStatus);
        Assert.True(Cell(screen, "Sword").OwnedObj.ActiveSelf);
        Assert.False(Cell(screen, "Sword").LockedObj.ActiveSelf);
        // The button still answers on an owned item; the click must leave the status as it is.
        world.Click(Cell(screen, "Sword").BuyItemButton);

        Assert.Equal(Status.Owned, world.Inventory.GetItemData("Sword").CurrentStatus);
        // The balance is untouched although Sword is priced at 250, and no ad was requested
        // either.
        Assert.Equal(1000, world.Inventory.GetCurrencyValue());
        Assert.Empty(world.Ads.RewardedRequests);
        Assert.Equal(Status.Locked, world.Inventory.GetItemData("Shield").CurrentStatus);
    }

    [Fact]
    public void A_shop_whose_rows_are_all_of_other_categories_gives_an_empty_item_tab()
    {
        // Without arguments the world brings its own rows, none of which is of category Item.
        using var world = new MetaScreensWorld();
        var screen = world.Open<PanekitCollectionScreenPresenter>();

        world.Click(screen.View.ItemsButton.Button!);

        Assert.Empty(screen.Items);
        Assert.Empty(Shown(screen));
    }

    [Fact]
    public void A_cell_of_an_item_in_progress_shows_no_marker_and_has_no_handlers_while_the_others_draw()
    {
        using var world = new MetaScreensWorld(Items, Shop);
        // InProgress is a status the cell has no drawing for. Opening must not overwrite it with
        // Locked, or the case would not arise.
        world.Inventory.UpdateStatusItemData("Shield", Status.InProgress);
        var screen = world.Open<PanekitCollectionScreenPresenter>();

        world.Click(screen.View.ItemsButton.Button!);

        var shield = Cell(screen, "Shield");
        Assert.False(shield.LockedObj.ActiveSelf || shield.OwnedObj.ActiveSelf || shield.UnlockedObj.ActiveSelf);
        Assert.Equal(0, shield.BuyItemButton.OnClick.ListenerCount);
        // The exception ends up in the log and does not escape from the click.
        Assert.Contains(world.Log.Messages(LogKind.Exception), m => m.Contains("ArgumentOutOfRangeException", StringComparison.Ordinal) && m.Contains("'status'", StringComparison.Ordinal));
        // Lamp comes after Shield in the grid, so its marker and single listener show that one
        // failed cell does not stop the ones behind it.
        Assert.True(Cell(screen, "Lamp").LockedObj.ActiveSelf);
        Assert.Equal(1, Cell(screen, "Lamp").BuyItemButton.OnClick.ListenerCount);
    }

    [Fact]
    public void Home_opens_the_simple_home_screen()
    {
        using var world = new MetaScreensWorld(Items, Shop);
        var screen = world.Open<PanekitCollectionScreenPresenter>();

        world.Click(screen.View.HomeButton);

        // IsType asks for the exact type, so a derived home or the tap to play home would fail
        // here.
        Assert.IsType<PanekitHomeSimpleScreenPresenter>(world.Current);
    }
}
