/*
 * Checks the start-up load and the saving of user records across the game's controllers. Each test
 * builds a game over an in-memory store, in some cases puts JSON under a record's key before
 * loading, then runs the load, changes data through controllers and reads the store's text back.
 * Loading brings stored values into the records the controllers already hold, so a controller
 * resolved before the load stays valid after it. Text must be in the store before the load, which
 * is when it is read.
 */
using Engine.Injection;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;
using Panekit.Models;
using Panekit.Services;
using Panekit.Tests.Support;

namespace Panekit.Tests.Services;

public sealed class UserDataManagerTests
{
    [Fact]
    public void A_first_start_caches_every_record_fresh_counts_one_session_and_a_second_start_counts_two()
    {
        var signals = 0;
        Dictionary<string, string> store;
        using (var game = new MetaGame().Start())
        {
            var session = game.Container.Resolve<PanekitGameSessionDataController>();
            game.Bus.Subscribe<UserDataLoadedSignal>(() => signals++);
            // Starting the container does not count a session; the count rises to 1 only with the
            // user-data load.
            Assert.Equal(0, session.OpenTime);

            game.LoadUserData();
            game.SaveAll();

            Assert.Equal((1, 1), (signals, session.OpenTime));
            // The install date follows the machine's real time and not the game's fake clock,
            // hence the tolerance of one minute.
            Assert.Equal(DateTime.Now, session.FirstInstallDate, TimeSpan.FromMinutes(1));
            // The expected keys come from the registry, so a new record type is covered without
            // editing this test. Both sides are sorted because the dictionary promises no order.
            Assert.Equal(game.Registry.GetImplementations<ILocalData>().Select(BaseHandleUserDataServices.KeyOf).Order(),
                game.Store.Store.Keys.Order());
            Assert.Equal(game.Registry.GetImplementations<ILocalData>(), game.Container.Resolve<UserDataManager>().LoadedRecordTypes);
            Assert.Equal(1, game.Levels.CurrentLevel);
            Assert.Equal(PanekitItemData.UnlockType.Default, game.Levels.UnlockedFeature);
            // The map outlives the disposed game and serves as the saved data of the second start.
            store = game.Store.Store;
        }

        using var second = new MetaGame();
        // The entries are copied in before the load, which reads the saved count of 1 and raises
        // it to 2.
        foreach (var (key, text) in store) second.Store.Store[key] = text;
        second.Start().LoadUserData();
        Assert.Equal(2, second.Container.Resolve<PanekitGameSessionDataController>().OpenTime);
    }

    [Fact]
    public void The_cache_holds_the_controllers_records_so_a_change_after_loading_is_saved_and_one_before_it_is_lost()
    {
        using var game = new MetaGame().Start();
        game.Store.Store["LD-PanekitAdsData"] = """{"WatchedInterstitialAds":5,"WatchedRewardedAds":1}""";
        var ads = game.Container.Resolve<PanekitAdsController>();
        var common = game.Container.Resolve<PanekitCommonController>();

        // Counted on the fresh record before the load, then replaced by the stored 1; if it
        // survived, the final text would show 2.
        ads.UpdateWatchedRewardedAds();
        game.LoadUserData();
        common.ChangeGameIsAlreadyOpened();
        // Made after the load on the record that the cache also holds, so the stored 5 is saved as
        // 6.
        ads.UpdateWatchedInterstitialAds();
        game.SaveAll();

        Assert.Equal("""{"WatchedInterstitialAds":6,"WatchedRewardedAds":1}""", game.Store.Store["LD-PanekitAdsData"]);
        Assert.Equal("""{"IsFirstTimeOpenGame":false}""", game.Store.Store["LD-PanekitCommonData"]);
    }

    [Fact]
    public void An_unreadable_record_is_kept_aside_before_anything_saves_and_the_player_starts_that_record_fresh()
    {
        using var game = new MetaGame().Start();
        // Valid at the start but cut off inside an array, so the record cannot be read even in
        // part.
        const string broken = """{"CategoryToChosenItem":{"FinishTutorial":"true"},"IDToCurrencyData":[""";
        game.Store.Store["LD-PanekitInventoryData"] = broken;

        game.LoadUserData();
        game.Inventory.UpdateCurrentSelectedItem("FirstTimeInGame", "true");
        game.SaveAll();
        // Saving twice shows that a later save leaves the backup untouched as well.
        game.SaveAll();

        Assert.Equal(broken, game.Store.Store["LD-PanekitInventoryData.bak"]);
        Assert.Contains("\"FirstTimeInGame\":\"true\"", game.Store.Store["LD-PanekitInventoryData"]);
        Assert.Contains("Failed to load data LD-PanekitInventoryData", game.Log.Texts(LogLevel.ERROR));
    }

    [Fact]
    public void A_record_that_names_its_controller_reaches_that_controller_only()
    {
        using var game = new MetaGame().Start();

        // These records are bound for their own controllers only, so asking the container for them
        // directly raises.
        Assert.Throws<InjectionException>(() => game.Container.Resolve<PanekitInventoryData>());
        Assert.Throws<InjectionException>(() => game.Container.Resolve<PanekitUserSettingData>());
        // A plain record is everybody's: the audio service and the settings controller share one sound setting.
        var sound = game.Container.Resolve<SoundSetting>();
        game.Container.Resolve<PanekitSettingDataController>().SetMusicValue(0.25f);
        Assert.Equal(0.25f, sound.MusicValue.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Items_are_reconciled_with_the_tables_whichever_load_ends_first_and_the_sandbox_flags_survive(bool tablesFirst)
    {
        using var game = new MetaGame().Start();
        // The record selects and owns SkinRetired, which the item table lacks, and owns SkinGold,
        // which the table has. SkinDefault is missing from it, so its ownership must come from the
        // reconciliation.
        game.Store.Store["LD-PanekitInventoryData"] =
            """{"CategoryToChosenItem":{"FirstTimeInGame":"true","FinishTutorial":"true","FirstTimeSpawnLiving":"","Skin":"SkinRetired"},"IDToItemData":{"SkinRetired":{"Id":"SkinRetired","CurrentStatus":0,"RemainingAdsProgress":0},"SkinGold":{"Id":"SkinGold","CurrentStatus":0,"RemainingAdsProgress":0}}}""";

        if (tablesFirst) game.LoadTables();
        game.LoadUserData();
        // Before the tables arrive nothing is dropped: the item table is still empty.
        if (!tablesFirst) Assert.True(game.Inventory.HasItem("SkinRetired"));
        if (!tablesFirst) game.LoadTables();

        var inventory = game.Inventory;
        Assert.False(inventory.HasItem("SkinRetired"));
        Assert.Equal(PanekitItemData.Status.Owned, inventory.GetItemData("SkinDefault").CurrentStatus);
        Assert.Equal(PanekitItemData.Status.Owned, inventory.GetItemData("SkinGold").CurrentStatus);
        // The selected skin was dropped, so the selection falls back to the default one.
        Assert.Equal("SkinDefault", inventory.GetCurrentItemSelected("Skin"));
        // These categories hold flags rather than item ids, so the clean-up must not treat their
        // values as unknown items and reset them.
        Assert.Equal(["true", "true", ""], new[] { "FirstTimeInGame", "FinishTutorial", "FirstTimeSpawnLiving" }.Select(inventory.GetCurrentItemSelected));
        // A flag absent from the stored record reads as null; reconciling does not invent an entry
        // for it.
        Assert.Null(inventory.GetCurrentItemSelected("FirstTimeSpawnFireArm"));
    }
}
