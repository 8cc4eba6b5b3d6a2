/*
 * Fixes the JSON text of the saved records, so that a renamed, reordered or added member is
 * noticed before it changes what players have stored. One part serialises new records with the
 * store's own settings and compares them with a table of expected texts, and a further test keeps
 * that table complete. Another part writes filled records. The last loads older texts through a
 * running MetaGame, changes one value and saves, to show that old data survives the round trip.
 */
using System.Text.RegularExpressions;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using Newtonsoft.Json;
using Panekit.HighScore;
using Panekit.Models;
using Panekit.Tests.Support;

namespace Panekit.Tests.Models;

public sealed class RecordJsonTests
{
    /// <summary>
    /// Taken from the user data service itself and not rebuilt here, so the texts below follow the
    /// settings that the game really saves with.
    /// </summary>
    private static readonly JsonSerializerSettings Store = BaseHandleUserDataServices.CreateJsonSetting(
        new RegisteredTypeBinder(new DerivedTypeRegistry().Add(new PanekitDerivedTypeContribution())));

    // {now} stands for the record's own construction time as the store writes it.
    public static TheoryData<Type, string> FreshRecords => new()
    {
        { typeof(PanekitAdsData), """{"WatchedInterstitialAds":0,"WatchedRewardedAds":0}""" },
        { typeof(PanekitFTUEData), """{"FinishedStep":[],"CurrentStep":""}""" },
        { typeof(PanekitInventoryData), """{"CategoryToChosenItem":{},"IDToItemData":{},"IDToCurrencyData":{}}""" },
        { typeof(PanekitUserLevelData), """{"UnlockedFeature":318,"CurrentLevel":1,"LevelToLevelData":{},"LastUnlockRewardLevel":0}""" },
        { typeof(PanekitUserSettingData), """{"IsVibrationEnable":true,"IsFlashLightEnable":true}""" },
        { typeof(PanekitCommonData), """{"IsFirstTimeOpenGame":true}""" },
        { typeof(PanekitGameSessionData), """{"FirstInstallDate":{now},"OpenTime":0}""" },
        { typeof(PanekitHighScoreData), """{"keyToTypes":{}}""" },
        { typeof(PanekitRewardData), """{"PackIdToIdToRewardData":{}}""" },
        { typeof(PanekitDailyRewardData), """{"RewardStatus":[],"LastRewardedDate":"0001-01-01T00:00:00","FirstTimeOpenedDate":{now}}""" },
        { typeof(global::Panekit.Events.PanekitEventRacingData), """{"startDate":"0001-01-01T00:00:00","endDate":"0001-01-01T00:00:00","lastRandomTime":"0001-01-01T00:00:00","YourOldShowScore":0,"yourIndex":0,"playerIndexToData":{}}""" },
        { typeof(global::Panekit.Quests.PanekitQuestProgress), """{"Storage":{}}""" },
    };

    [Theory]
    [MemberData(nameof(FreshRecords))]
    public void A_fresh_record_is_stored_as_this_text_without_its_controller(Type type, string expected)
    {
        // Needs a constructor without parameters on each record type in the table.
        var record = Activator.CreateInstance(type)!;

        var json = JsonConvert.SerializeObject(record, Store);

        // Picks the last public DateTime field as the construction time. In the daily reward
        // record that is FirstTimeOpenedDate, which follows LastRewardedDate, so a new date field
        // declared after it would break the expectation. A record without dates yields the default
        // value, which is harmless because its text has no {now} to replace.
        var now = type.GetFields().Where(f => f.FieldType == typeof(DateTime)).Select(f => (DateTime)f.GetValue(record)!).LastOrDefault();
        Assert.Equal(expected.Replace("{now}", JsonConvert.SerializeObject(now)), json);
        // The time must carry a numeric offset such as +02:00, which is how a local time is
        // written; a UTC time would end in Z and fail.
        if (expected.Contains("{now}")) Assert.Matches(new Regex("\"[^\"]+T[^\"]+[+-]\\d\\d:\\d\\d\""), json);
    }

    [Fact]
    public void Every_record_of_the_meta_game_is_listed_in_the_fresh_record_table()
    {
        var listed = FreshRecords.Select(row => (Type)row[0]).ToList();
        var registered = new DerivedTypeRegistry().Add(new PanekitDerivedTypeContribution()).GetImplementations<ILocalData>();
        // Compares order as well as content: a new record needs a row in the table at the same
        // position as in the contribution.
        Assert.Equal(registered, listed);
    }

    [Fact]
    public void Members_inside_the_inventory_and_the_level_record_are_written_as_documented()
    {
        var inventory = new PanekitInventoryData();
        inventory.CategoryToChosenItem["FinishTutorial"] = "true";
        inventory.IDToItemData["SkinGold"] = new PanekitItemData("SkinGold", null, null, PanekitItemData.Status.Unlocked);
        // The arguments are value, maximum and total earned, while the text has the total before
        // the maximum. The three numbers differ, so a swapped pair would show.
        inventory.IDToCurrencyData["Coin"] = new PanekitCurrencyData("Coin", 70, 999999, 100);
        var levels = new PanekitUserLevelData();
        // The numeric key 2 becomes the text "2" in the JSON, because object keys there are
        // strings.
        levels.LevelToLevelData[2] = new LevelData(2, LevelData.Status.Passed, loseCount: 1, winCount: 3, starCount: 2);

        Assert.Equal(
            """{"CategoryToChosenItem":{"FinishTutorial":"true"},"IDToItemData":{"SkinGold":{"Id":"SkinGold","CurrentStatus":1,"RemainingAdsProgress":0}},"IDToCurrencyData":{"Coin":{"Id":"Coin","Value":70,"TotalEarned":100,"MaxValue":999999}}}""",
            JsonConvert.SerializeObject(inventory, Store));
        Assert.Equal(
            """{"UnlockedFeature":318,"CurrentLevel":1,"LevelToLevelData":{"2":{"Level":2,"LevelStatus":1,"StarCount":2,"LoseCount":1,"WinCount":3}},"LastUnlockRewardLevel":0}""",
            JsonConvert.SerializeObject(levels, Store));
    }

    [Fact]
    public void Records_written_by_an_earlier_version_load_into_the_live_records_and_save_back_what_they_held()
    {
        // The game is started first, but its user data is not read until LoadUserData below, so
        // the old texts can still be put in place.
        using var game = new MetaGame().Start();
        // No chosen-item map, a controller name, a currency without its total and an item without its ad count.
        game.Store.Store["LD-PanekitInventoryData"] =
            """{"ControllerType":"Panekit.Services.PanekitInventoryDataController, Panekit","IDToItemData":{"SkinGold":{"Id":"SkinGold","CurrentStatus":0}},"IDToCurrencyData":{"Coin":{"Id":"Coin","Value":40,"MaxValue":500}}}""";
        // The unnamed bits 2 and 256 with SoftCurrency, and levels under their numbers as text.
        game.Store.Store["LD-PanekitUserLevelData"] =
            """{"UnlockedFeature":262,"CurrentLevel":4,"LevelToLevelData":{"1":{"Level":1,"LevelStatus":1,"WinCount":1},"3":{"Level":3,"LevelStatus":2}},"Retired":7}""";
        // The date has an offset and FirstTimeOpenedDate is missing; neither may stop the record
        // from loading.
        game.Store.Store["LD-PanekitDailyRewardData"] =
            """{"RewardStatus":[2,1,0],"LastRewardedDate":"2025-03-09T08:00:00+01:00"}""";

        game.LoadUserData();

        var coin = game.Inventory.GetCurrencyData();
        // The missing total reads as 0 and is not derived from the balance of 40.
        Assert.Equal((40, 0, 500), (coin.Value, coin.TotalEarned, coin.MaxValue));
        Assert.Equal(PanekitItemData.Status.Owned, game.Inventory.GetItemData("SkinGold").CurrentStatus);
        // The old text has no chosen-item map, so the lookup must find nothing and return null
        // instead of throwing.
        Assert.Null(game.Inventory.GetCurrentItemSelected("Skin"));
        Assert.Equal(4, game.Levels.CurrentLevel);
        // Level 1 has status 1, which is Passed, and level 3 has status 2. The highest passed
        // level is therefore 1, although the player stands at 4.
        Assert.Equal(1, game.Levels.MaxLevel);
        Assert.Equal(3, game.Levels.TotalLevelSurpassed);
        // Days are counted from 1 while the stored list starts at 0: day 1 reads the 2, which is
        // Claimed.
        Assert.Equal([RewardStatus.Claimed, RewardStatus.Unlocked, RewardStatus.Locked],
            Enumerable.Range(1, 3).Select(game.DailyReward.GetDateRewardStatus));

        game.Levels.UnlockFeature(PanekitItemData.UnlockType.Ads);
        game.SaveAll();

        var saved = game.Store.Store["LD-PanekitUserLevelData"];
        // 262 is 256 + 4 + 2, and unlocking Ads adds 8, which gives 270. The bits without a name
        // must survive the change, or players would lose what they had unlocked.
        Assert.StartsWith("""{"UnlockedFeature":270,"CurrentLevel":4,"LevelToLevelData":{"1":{"Level":1,"LevelStatus":1,""", saved);
        Assert.Contains("""{"Id":"Coin","Value":40,"TotalEarned":0,"MaxValue":500}""", game.Store.Store["LD-PanekitInventoryData"]);
        Assert.DoesNotContain("ControllerType", game.Store.Store["LD-PanekitInventoryData"]);
    }
}
