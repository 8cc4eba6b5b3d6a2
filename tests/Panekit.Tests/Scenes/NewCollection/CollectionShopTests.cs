/*
 * Plays the item shop against small CSV tables: which rows are listed, how used and previewed
 * items are marked, and how items are gained by coins, ads or a random draw. World feeds the
 * tables in, tests click cells and tabs, and world.Ads.Grant completes the rewarded ad a click has
 * asked for. Cells are looked up again after each step, because a click can bind the grid anew.
 * Opening the shop gives every row a record, so a test that needs an item without one removes it
 * after opening.
 */
using Engine.Diagnostics;
using Engine.UI;
using Panekit.Models;
using Panekit.Scenes.Home;
using Panekit.Scenes.NewCollection;
using Panekit.Tests.Support;
using Status = Panekit.Models.PanekitItemData.Status;

namespace Panekit.Tests.Scenes.NewCollection;

[Collection("Engine")]
public sealed class CollectionShopTests
{
    // Hats: one row of every unlock type; the chosen hat is not set. Bags: a second tab.
    private const string Items = """
        Id,Name,Description,ImageAddress,Category,IsDefaultItem
        HatNone,None,,SkinGoldIcon,Hat,false
        HatCoin,Coin,,SkinGoldIcon,Hat,false
        HatAds,Ads,,SkinGoldIcon,Hat,false
        HatProgression,Progression,,SkinGoldIcon,Hat,false
        HatGift,Gift,,SkinGoldIcon,Hat,false
        HatDaily,Daily,,SkinGoldIcon,Hat,false
        HatSpin,Spin,,SkinGoldIcon,Hat,false
        HatShard,Shard,,SkinGoldIcon,Hat,false
        HatAll,All,,SkinGoldIcon,Hat,false
        HatFree,Free,,SkinGoldIcon,Hat,false
        BagCoin,Coin bag,,SkinDefaultIcon,Bag,false
        BagTwin,Twin bag,,SkinDefaultIcon,Bag,false
        """;

    /// <summary>
    /// Rows join Items by Id. Price means coins for SoftCurrency but a number of ads for Ads, so
    /// HatAds takes three ads. HatFree has a price and no currency, a case with a test of its own.
    /// </summary>
    private const string Shop = """
        Id,UnlockType,CurrencyID,Price
        HatNone,None,Coin,10
        HatCoin,SoftCurrency,Coin,300
        HatAds,Ads,Coin,3
        HatProgression,Progression,Coin,10
        HatGift,Gift,Coin,10
        HatDaily,DailyReward,Coin,10
        HatSpin,LuckySpin,Coin,10
        HatShard,Shard,Coin,10
        HatAll,All,Coin,10
        HatFree,SoftCurrency,,50
        BagCoin,SoftCurrency,Coin,100
        BagTwin,SoftCurrency,Coin,100
        """;

    /// <summary>
    /// The ids match the Category column of Items, and the row order is the tab order: hats are tab
    /// 0 and bags tab 1.
    /// </summary>
    private const string Categories = """
        Id,Icon,Title
        Hat,SkinTab,Hats
        Bag,SkinTab,Bags
        """;

    /// <summary>
    /// A null table falls back to the shared one, so a test passes only the table it varies. The
    /// caller disposes the world.
    /// </summary>
    private static MetaScreensWorld World(string? items = null, string? shop = null) => new(items ?? Items, shop ?? Shop, Categories);

    /// <summary>
    /// Covers both categories in table order, not just the open tab; use Cells for what the open
    /// tab shows.
    /// </summary>
    private static List<string> Listed(PanekitNewCollectionScreenPresenter shop) => shop.ItemModels.Select(m => m.ItemData.Id).ToList();

    /// <summary>The grid's cells now bound, by item id.</summary>
    private static Dictionary<string, ItemCollectionItemView> Cells(PanekitNewCollectionScreenPresenter shop)
    {
        // ItemIndex points into the grid's own Models, which hold the open tab's items only.
        // ToDictionary throws on a repeated key, so an item bound to two cells fails here. The
        // result is a snapshot: fetch it again after anything that may rebind.
        var grid = shop.View.itemCollectionGridAdapter;
        return grid.VisibleItems.ToDictionary(h => grid.Models[h.ItemIndex].ItemData.Id,
            h => h.Root.SceneObject.GetComponentInChildren<ItemCollectionItemView>(includeInactive: true)!);
    }

    [Fact]
    public void The_default_flags_list_soft_currency_ads_progression_gift_and_all_rows_and_every_row_gets_a_record()
    {
        using var world = World();
        Assert.Equal(PanekitItemData.UnlockType.Default, world.Levels.UnlockedFeature);

        var shop = world.Open<PanekitNewCollectionScreenPresenter>();

        // The four hats left out are those with None, DailyReward, LuckySpin and Shard, types the
        // default flags do not cover.
        Assert.Equal(["HatCoin", "HatAds", "HatProgression", "HatGift", "HatAll", "HatFree", "BagCoin", "BagTwin"], Listed(shop));
        // Listed or not, every row now has a record, new ones unlocked.
        foreach (var id in new[] { "HatNone", "HatDaily", "HatSpin", "HatShard", "HatCoin" })
        {
            Assert.True(world.Inventory.TryGetItemData(id, out var record), id);
            Assert.Equal(Status.Unlocked, record.CurrentStatus);
        }
        // So nothing is left for the random unlock, on either tab.
        Assert.False(shop.View.btnUnlockRandom.SceneObject.ActiveSelf);
        // A tab shows btnNormal while it is not current and btnChoose while it is, so the button
        // to click depends on the tab's state.
        world.Click(shop.View.topButtonBarAdapter.GetPresenterAtIndex(1).View!.btnNormal);
        Assert.Equal(1, shop.CurrentSelectedCategoryIndex);
        Assert.False(shop.View.btnUnlockRandom.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_first_tab_shows_its_items_and_a_category_without_a_listed_choice_uses_its_first_item()
    {
        using var world = World();
        // HatShard is a stored choice that the shop does not list, so the used mark has to fall
        // back to the first listed hat, HatCoin.
        world.Inventory.UpdateCurrentSelectedItem("Hat", "HatShard");

        var shop = world.Open<PanekitNewCollectionScreenPresenter>();

        var cells = Cells(shop);
        // Sorted by id because a dictionary promises no order; this is not the order of the cells
        // in the grid.
        Assert.Equal(["HatAds", "HatAll", "HatCoin", "HatFree", "HatGift", "HatProgression"], cells.Keys.Order());
        Assert.True(cells["HatCoin"].objUsed.ActiveSelf);
        Assert.False(cells["HatCoin"].objChoose.ActiveSelf);
        Assert.All(cells.Where(c => c.Key != "HatCoin"), c => Assert.False(c.Value.objUsed.ActiveSelf));
        Assert.Equal("Hats", shop.View.topButtonBarAdapter.GetPresenterAtIndex(0).View!.txtTittle!.Text);
        Assert.True(shop.View.topButtonBarAdapter.GetPresenterAtIndex(0).View!.btnChoose.SceneObject.ActiveSelf);
        Assert.True(shop.View.topButtonBarAdapter.GetPresenterAtIndex(1).View!.btnNormal.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Selecting_moves_the_preview_marker_only_and_reopening_shows_the_used_item_again()
    {
        using var world = World();
        var shop = world.Open<PanekitNewCollectionScreenPresenter>();

        world.Click(Cells(shop)["HatGift"].btnSelect);

        var cells = Cells(shop);
        Assert.True(cells["HatGift"].objChoose.ActiveSelf);
        Assert.False(cells["HatGift"].objNormal.ActiveSelf);
        Assert.True(cells["HatCoin"].objUsed.ActiveSelf);
        Assert.True(cells["HatCoin"].objNormal.ActiveSelf);
        // Nothing has been stored: HatCoin carries the used mark only as the first item, and
        // previewing HatGift does not write a choice.
        Assert.Null(world.Inventory.GetCurrentItemSelected("Hat"));

        world.Click(shop.View.btnHome);
        Assert.IsType<PanekitHomeTapToPlayScreenPresenter>(world.Current);
        world.Open<PanekitNewCollectionScreenPresenter>();
        Assert.False(Cells(shop)["HatGift"].objChoose.ActiveSelf);
        // The first six models are the hats. Index 0 is HatCoin, so the preview is back on the
        // used item and HatGift's index is gone.
        Assert.All(shop.ItemModels.Take(6), m => Assert.Equal(0, m.IndexItemSelected));
    }

    [Fact]
    public void An_ads_item_with_three_ads_to_go_is_owned_chosen_and_used_after_the_third_completed_ad()
    {
        using var world = World();
        var shop = world.Open<PanekitNewCollectionScreenPresenter>();
        Assert.Equal(3, world.Inventory.GetItemData("HatAds").RemainingAdsProgress);

        // The first two ads only count down: the item stays unlocked and keeps its ad button. The
        // third, after the loop, has to change both.
        for (var ad = 1; ad <= 2; ad++)
        {
            world.Click(Cells(shop)["HatAds"].btnBuyAds);
            world.Ads.Grant();
            world.Frames(2);
            Assert.Equal(Status.Unlocked, world.Inventory.GetItemData("HatAds").CurrentStatus);
            Assert.True(Cells(shop)["HatAds"].btnBuyAds.SceneObject.ActiveSelf);
        }
        world.Click(Cells(shop)["HatAds"].btnBuyAds);
        world.Ads.Grant();
        world.Frames(2);

        Assert.Equal(["Collection", "Collection", "Collection"], world.Ads.RewardedRequests);
        Assert.Equal(Status.Owned, world.Inventory.GetItemData("HatAds").CurrentStatus);
        // Owning the item also stores it as the chosen hat, so the used mark leaves HatCoin, which
        // held it only for want of a choice.
        Assert.Equal("HatAds", world.Inventory.GetCurrentItemSelected("Hat"));
        var cell = Cells(shop)["HatAds"];
        Assert.True(cell.objUsed.ActiveSelf);
        Assert.False(cell.btnBuyAds.SceneObject.ActiveSelf);
        Assert.False(Cells(shop)["HatCoin"].objUsed.ActiveSelf);
    }

    [Theory]
    [InlineData(300, true, 0)]
    [InlineData(299, false, 299)]
    public void A_soft_currency_item_is_bought_with_exactly_its_price_and_one_coin_less_is_not_enough(int balance, bool bought, int left)
    {
        using var world = World();
        // Set before opening, because the lock checked next compares the balance with the price
        // when the cell is bound.
        world.Inventory.UpdateCurrency(balance);
        var shop = world.Open<PanekitNewCollectionScreenPresenter>();
        Assert.Equal(!bought, Cells(shop)["HatCoin"].imgLockBuyCoin.SceneObject.ActiveSelf);

        world.Click(Cells(shop)["HatCoin"].btnBuyCoin);

        Assert.Equal(left, world.Inventory.GetCurrencyValue());
        Assert.Equal(bought ? Status.Owned : Status.Unlocked, world.Inventory.GetItemData("HatCoin").CurrentStatus);
        Assert.Equal(!bought, world.Log.Contains($"Not Enough Coin\nCurrent: {balance}, Needed: 300"));
        // HatCoin is the first hat and so is marked used even when it was not bought. The missing
        // buy button is what tells a purchase apart, which is why both are tested together.
        Assert.Equal(bought, Cells(shop)["HatCoin"].objUsed.ActiveSelf && !Cells(shop)["HatCoin"].btnBuyCoin.SceneObject.ActiveSelf);
        // Too few coins end in a logged message, not in an offer to watch an ad.
        Assert.Empty(world.Ads.RewardedRequests);
    }

    [Fact]
    public void A_price_without_a_currency_never_shows_the_lock()
    {
        using var world = World();
        var shop = world.Open<PanekitNewCollectionScreenPresenter>();

        // With a balance of 0 a price of 50 would be out of reach, as HatCoin's 300 is. Only the
        // empty currency keeps HatFree free of the lock.
        Assert.Equal(0, world.Inventory.GetCurrencyValue());
        Assert.True(Cells(shop)["HatFree"].btnBuyCoin.SceneObject.ActiveSelf);
        Assert.False(Cells(shop)["HatFree"].imgLockBuyCoin.SceneObject.ActiveSelf);
        Assert.True(Cells(shop)["HatCoin"].imgLockBuyCoin.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Clicking_the_current_tab_again_reloads_its_grid_and_keeps_the_preview()
    {
        using var world = World();
        var shop = world.Open<PanekitNewCollectionScreenPresenter>();
        world.Click(Cells(shop)["HatAll"].btnSelect);
        var hatTab = shop.View.topButtonBarAdapter.GetPresenterAtIndex(0).View!;

        // btnChoose is the button of the tab already open, so this click reloads the hats rather
        // than switching tabs.
        world.Click(hatTab.btnChoose);

        Assert.True(Cells(shop)["HatAll"].objChoose.ActiveSelf);
        world.Click(shop.View.topButtonBarAdapter.GetPresenterAtIndex(1).View!.btnNormal);
        Assert.Equal(["BagCoin", "BagTwin"], Cells(shop).Keys.Order());
        // No bag was ever chosen, so the first one is marked, by the same rule as for the hats.
        Assert.True(Cells(shop)["BagCoin"].objUsed.ActiveSelf);
        Assert.True(shop.View.topButtonBarAdapter.GetPresenterAtIndex(1).View!.btnChoose.SceneObject.ActiveSelf);
    }

    // The shop sells none of these, and its own cell shows no buy button for them; a game's cell may, and its click
    // must not throw out of the pointer's handling.
    [Theory]
    [InlineData("Shard")]
    [InlineData("\"SoftCurrency, Ads\"")]
    public void A_buy_click_for_an_unlock_type_the_shop_cannot_sell_is_logged_and_changes_nothing(string unlockType)
    {
        // Only HatAll's unlock type changes. The quoted value holds a comma, so the CSV quotes are
        // needed to keep both types in one field.
        var shop = Shop.Replace("HatAll,All,", "HatAll," + unlockType + ",");
        using var world = World(shop: shop);
        // Far more than HatAll's price of 10, so a refusal cannot come from a lack of coins.
        world.Inventory.UpdateCurrency(1000);
        // Shard is not among the default flags; without this the Shard row would not be listed and
        // Single below would find nothing.
        world.Levels.UnlockFeature(PanekitItemData.UnlockType.Shard);
        var screen = world.Open<PanekitNewCollectionScreenPresenter>();
        var cell = screen.ItemModels.Single(m => m.ItemData.Id == "HatAll");

        // The callback is called directly, so an exception from it would fail the test here.
        cell.OnBuyItem!(cell);
        world.Frames(2);

        Assert.Equal(Status.Unlocked, world.Inventory.GetItemData("HatAll").CurrentStatus);
        Assert.Equal(1000, world.Inventory.GetCurrencyValue());
        Assert.Contains(world.Log.Messages(LogKind.Warning), m => m.Contains("HatAll cannot be bought here", StringComparison.Ordinal));
        Assert.DoesNotContain(world.Log.Entries, e => e.Kind == LogKind.Error);
    }

    [Fact]
    public void The_add_coins_button_grants_five_hundred_coins_after_a_rewarded_ad()
    {
        using var world = World();
        var shop = world.Open<PanekitNewCollectionScreenPresenter>();

        world.Click(shop.View.btnAddMoreCoin);
        // The click alone only requests the ad; the coins come after it is granted.
        Assert.Equal(0, world.Inventory.GetCurrencyValue());
        world.Ads.Grant();
        // Gives the counter time to reach the new balance before its text is read.
        world.Seconds(2);

        Assert.Equal(["Collection"], world.Ads.RewardedRequests);
        Assert.Equal(500, world.Inventory.GetCurrencyValue());
        Assert.Equal("500", shop.View.coinText.currencyValueText!.Text);
        // 500 covers the price of 300, and the lock goes without the shop being reopened.
        Assert.False(Cells(shop)["HatCoin"].imgLockBuyCoin.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_random_unlock_holds_input_off_while_it_cycles_and_unlocks_one_item_without_a_record()
    {
        using var world = World();
        var shop = world.Open<PanekitNewCollectionScreenPresenter>();
        // A game that reset its items: two hats have no record any more.
        world.InventoryData.IDToItemData.Remove("HatGift");
        world.InventoryData.IDToItemData.Remove("HatProgression");
        // The removals go straight to the data and the shop is not told. Reloading the current tab
        // makes it look for candidates again and show the button.
        world.Click(shop.View.topButtonBarAdapter.GetPresenterAtIndex(0).View!.btnChoose);
        Assert.True(shop.View.btnUnlockRandom.SceneObject.ActiveSelf);
        var events = UISystem.For(world.Engine.Runtime).Events;

        world.Click(shop.View.btnUnlockRandom);
        world.Ads.Grant();
        Assert.True(shop.IsRandomUnlocking);
        Assert.True(events.InputLock.IsLocked);
        // One second falls inside the cycling, so the highlight can be read while it moves; the
        // three seconds further down take it past the end.
        world.Seconds(1);
        // The highlight jumps between the two candidates (positions 2 and 3 of the hats); the others show none.
        Assert.Contains(shop.ItemModels.Single(m => m.ItemData.Id == "HatGift").IndexItemSelected, new[] { 2, 3 });
        Assert.Equal(-1, shop.ItemModels.Single(m => m.ItemData.Id == "HatCoin").IndexItemSelected);
        world.Seconds(3);

        Assert.False(events.InputLock.IsLocked);
        // Either hat may win, so the test looks for the one now owned. The loser still has no
        // record, which TryGetItemData answers with false.
        var won = new[] { "HatGift", "HatProgression" }.Where(id => world.Inventory.TryGetItemData(id, out var r) && r.CurrentStatus == Status.Owned).ToList();
        Assert.Single(won);
        Assert.Equal(won[0], world.Inventory.GetCurrentItemSelected("Hat"));
    }

    [Fact]
    public void Leaving_the_shop_during_a_random_unlock_gives_the_input_back()
    {
        using var world = World();
        var shop = world.Open<PanekitNewCollectionScreenPresenter>();
        world.InventoryData.IDToItemData.Remove("HatGift");
        world.Click(shop.View.topButtonBarAdapter.GetPresenterAtIndex(0).View!.btnChoose);
        world.Click(shop.View.btnUnlockRandom);
        world.Ads.Grant();
        var events = UISystem.For(world.Engine.Runtime).Events;
        Assert.True(events.InputLock.IsLocked);

        // The shop is hidden while the lock is held. The lock must be given back by the hiding,
        // since otherwise input would stay off on the next screen.
        shop.HideView();
        world.Seconds(1);

        Assert.False(events.InputLock.IsLocked);
        // The ad was already granted, yet the interrupted draw leaves HatGift without an item.
        Assert.False(world.Inventory.HasItem("HatGift"));
    }

    [Fact]
    public void A_game_binds_its_own_cell_binder_first_and_every_cell_uses_that_one_instance()
    {
        // The game's subclass is bound under the base type, which is what the shop resolves.
        // AsCached makes it one shared instance, so its Bound list gathers the ids of all the
        // cells.
        using var world = new MetaScreensWorld(Items, Shop, Categories,
            bind: c => c.Bind<PanekitCollectionItemViewHelper>().To<NamedPriceHelper>().AsCached());
        var shop = world.Open<PanekitNewCollectionScreenPresenter>();

        Assert.Equal("300 coins", Cells(shop)["HatCoin"].txtPrice.Text);
        var helper = Assert.IsType<NamedPriceHelper>(world.Container.Resolve<PanekitCollectionItemViewHelper>());
        // Six hats are listed. Distinct is needed because a cell may be bound more than once.
        Assert.Equal(6, helper.Bound.Distinct().Count());
        Assert.Same(helper, world.Container.Resolve<PanekitCollectionItemViewHelper>());
    }

    /// <summary>A game's look of the cells: the price with its unit.</summary>
    private sealed class NamedPriceHelper(Keelstone.AssetLibrary.IGameAssets gameAssets, global::Panekit.Services.PanekitInventoryDataController inventory)
        : PanekitCollectionItemViewHelper(gameAssets, inventory)
    {
        public List<string> Bound { get; } = new();

        public override void SetViewItem(ItemCollectionItemModel model, ItemCollectionItemView view)
        {
            Bound.Add(model.ItemData.Id);
            view.txtPrice.Text += " coins";
            base.SetViewItem(model, view);
        }
    }
}
