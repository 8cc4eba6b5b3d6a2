/*
 * Checks that the packaged CSV tables parse, match the registered blueprint readers and hold the
 * expected content. PackagedTables lists each reader with its row count and feeds both the parsing
 * test and the comparison with PanekitDerivedTypeContribution. The remaining tests look at chosen
 * cells, then read small quest tables written inline to show how tags are split and how a bad cell
 * fails.
 */
using System.Reflection;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Utilities.Utils;
using Panekit.Blueprints;
using Panekit.Models;
using Panekit.Tests.Support;

namespace Panekit.Tests.Blueprints;

public sealed class PackagedTablesTests
{
    /// <summary>
    /// The order must match the registration order, since another test compares the two as
    /// sequences. A count of -1 means the rows are not counted, as PanekitMiscParamBlueprint
    /// exposes its values as properties rather than rows.
    /// </summary>
    public static TheoryData<Type, int> PackagedTables => new()
    {
        { typeof(PanekitCategoryItemBlueprint), 1 },
        { typeof(PanekitCurrencyBlueprint), 1 },
        { typeof(PanekitDailyRewardBlueprint), 7 },
        { typeof(PanekitItemBlueprint), 2 },
        { typeof(PanekitLevelBlueprint), 5 },
        { typeof(PanekitMiscParamBlueprint), -1 },
        { typeof(PanekitShopBlueprint), 2 },
        { typeof(PanekitQuestBlueprint), 0 },
        { typeof(PanekitFTUEBlueprint), 0 },
        { typeof(PanekitNotificationBlueprint), 1 },
        { typeof(PanekitNotificationDataBlueprint), 2 },
    };

    [Theory]
    [MemberData(nameof(PackagedTables))]
    public async Task Every_meta_game_table_is_packaged_always_read_from_the_package_and_parses(Type table, int rows)
    {
        // The path comes from the reader's own attribute, so a wrong DataPath fails here along
        // with a malformed table.
        var reader = table.GetCustomAttribute<BlueprintReaderAttribute>()!;
        var blueprint = (IGenericBlueprintReader)Activator.CreateInstance(table)!;

        await blueprint.DeserializeFromCsv(Tables.PackagedText(reader.DataPath));

        // The quest table alone may come from a downloaded table set.
        Assert.Equal(table != typeof(PanekitQuestBlueprint), reader.IsLoadFromResource);
        Assert.Equal(BlueprintScope.Both, reader.BlueprintScope);
        if (rows >= 0) Assert.Equal(rows, CountOf(blueprint));
    }

    [Fact]
    public void Every_table_of_the_contribution_is_in_the_packaged_table_list()
    {
        // A new reader has to be added both to the contribution and to PackagedTables, at the same
        // place, or this fails.
        var registered = new DerivedTypeRegistry().Add(new PanekitDerivedTypeContribution()).GetImplementations<IGenericBlueprintReader>();
        Assert.Equal(registered, PackagedTables.Select(row => (Type)row[0]));
    }

    [Fact]
    public void The_packaged_rows_hold_the_meta_game_content()
    {
        var daily = Tables.Packaged<PanekitDailyRewardBlueprint>("PanekitDailyReward");
        var currency = Tables.Packaged<PanekitCurrencyBlueprint>("PanekitCurrency")["Coin"];
        var shop = Tables.Packaged<PanekitShopBlueprint>("PanekitShop");
        var misc = Tables.Packaged<PanekitMiscParamBlueprint>("PanekitMiscParam");
        var level = Tables.Packaged<PanekitLevelBlueprint>("PanekitLevel")[3];
        var reminder = Tables.Packaged<PanekitNotificationBlueprint>("PanekitNotification")["daily_reward"];

        // Seven values, one per day, so the amounts and the order of the days are both fixed.
        Assert.Equal([100, 150, 200, 250, 300, 400, 500], daily.Values.Select(d => d.Reward["Coin"].RewardValue));
        Assert.Equal(["Coin", "SkinDefault"], daily[7].Reward.Keys);
        Assert.Null(daily[7].Reward["SkinDefault"].Position);
        Assert.Equal((999999, "PanekitFlyingAnimationItem"), (currency.Max, currency.FlyingObject));
        Assert.Equal((PanekitItemData.UnlockType.SoftCurrency, 500), (shop["SkinGold"].UnlockType, shop["SkinGold"].Price));
        Assert.EndsWith(".invalid/", misc.PolicyAddress);
        Assert.EndsWith(".invalid/", misc.TermsAddress);
        // A level without rewards gives empty collections, not null, so callers can read Count
        // directly.
        Assert.Equal((0, 0), (level.Rewards.Count, level.AltReward.Count));
        Assert.Equal([8, 22], reminder.HourRangeShow);
        Assert.Equal([24, 0, 0], reminder.TimeToShow);
    }

    /// <summary>
    /// An empty cell yields one empty tag, not zero tags, and the doubled semicolon in the second
    /// row yields an empty tag between the two names.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("daily;;weekly", new[] { "daily", "", "weekly" })]
    public void Quest_tag_cells_split_on_semicolons_keeping_empty_tags(string cell, string[] tags)
    {
        // The header has ten columns and the row must fill all ten. The tag cell is the fifth,
        // followed by five empty ones.
        var quests = Tables.Read<PanekitQuestBlueprint>(
            "Id,Name,Description,Image,Tags,Rewards,StartConditions,ShowConditions,CompleteConditions,ResetConditions\n" + $"q1,Quest,,,{cell},,,,,");

        // Both sides are sorted, so the tags may be stored in any order, but their number,
        // including empty ones, still counts.
        Assert.Equal(tags.Order(), quests["q1"].Tags.Order());
        Assert.Empty(quests["q1"].Rewards);
    }

    [Fact]
    public void A_quest_cell_naming_no_known_kind_fails_the_read_naming_the_column()
    {
        // The text before the colon names the reward kind, and "Chest" is not a known one.
        // ThrowsAny accepts whatever exception type the reader uses, so the column name in the
        // message is the real requirement.
        var failure = Assert.ThrowsAny<Exception>(() => Tables.Read<PanekitQuestBlueprint>(
            "Id,Name,Description,Image,Tags,Rewards,StartConditions,ShowConditions,CompleteConditions,ResetConditions\n" + "q1,Quest,,,,Chest:{},,,,"));

        Assert.Contains("Rewards", failure.Message);
    }

    /// <summary>
    /// Readers that hold rows are enumerable and are counted one by one. Any other reader gives -1,
    /// the same mark PackagedTables uses for uncounted.
    /// </summary>
    private static int CountOf(IGenericBlueprintReader blueprint) => blueprint switch
    {
        System.Collections.IEnumerable rows => rows.Cast<object>().Count(),
        _ => -1,
    };
}
