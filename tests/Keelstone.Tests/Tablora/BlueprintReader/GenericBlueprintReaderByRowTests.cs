/*
 * Tests tables whose rows become keyed records, from parsing through lookup to export. Each test
 * fills a fixture table with DeserializeFromCsv and then inspects its keys, records or error. The
 * cases cover where the key comes from, how rows without a key extend the record above, and what
 * remains in the table after a failed read. Tests that count log lines use a CapturingLogSink,
 * which is why the class shares the "EngineLog" collection.
 */
using Engine.Diagnostics;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.Tablora.BlueprintReader;

[Collection("EngineLog")]
public sealed class GenericBlueprintReaderByRowTests
{
    /// <summary>
    /// The ids are out of order to expose any sorting, the quoted "1,2" is a single cell holding a
    /// list, one Waves cell is empty, and " Snow" has a leading space that must survive.
    /// </summary>
    private const string Maps = "MapId,Name,Waves\n# comment between the header and the rows\n3,Desert,\"1,2\"\n1,Forest,\n2,\" Snow\",5\n";

    [Fact]
    public async Task Rows_become_records_in_file_order()
    {
        var table = new MapBlueprint();

        await table.DeserializeFromCsv(Maps);

        Assert.Equal([3, 1, 2], table.Keys);
        Assert.Equal("Forest", table.ElementAt(1).Value.Name);
        Assert.Equal(" Snow", table[2].Name);
        Assert.Equal([1, 2], table.GetDataById(3).Waves);
        Assert.Empty(table[1].Waves);
        Assert.True(table.TryGetValue(1, out _));
        Assert.False(table.ContainsKey(4));
    }

    [Fact]
    public async Task A_missing_key_fails_naming_the_table_and_the_key()
    {
        var table = new MapBlueprint();
        await table.DeserializeFromCsv(Maps);

        Assert.Equal("Blueprint MapBlueprint doesn't contain Id 7", Assert.Throws<InvalidDataException>(() => table.GetDataById(7)).Message);
        // The indexer has to fail exactly like GetDataById, not with the KeyNotFoundException of a
        // plain dictionary.
        Assert.Equal("Blueprint MapBlueprint doesn't contain Id 7", Assert.Throws<InvalidDataException>(() => table[7]).Message);
    }

    [Fact]
    public async Task The_key_column_comes_from_the_table_marker_and_need_not_be_a_member()
    {
        var items = new ItemBlueprint();
        // Code is the second column and the second field, so only the marker on the table can make
        // it the key. The Vector2 cell splits at '|' and the pair cell at ':'.
        await items.DeserializeFromCsv("Name,Code,Size,Range\nSword,sw,1.5|-2,3:4\n");
        var levels = new LevelBlueprint();
        await levels.DeserializeFromCsv("Id,Title\n10,First\n");

        var sword = items["sw"];
        Assert.Equal(("Sword", new Vector2(1.5f, -2f), (3, 4)), (sword.Name, sword.Size, sword.Range));
        Assert.Equal("First", levels[10].Title);
    }

    [Fact]
    public async Task Keyless_rows_continue_the_collections_of_the_record_above()
    {
        var table = new DailyRewardBlueprint();

        // "orphan" has no record above it and is dropped. "b" and "c" join day 1, and the row
        // ",,99" between them is skipped because its reward key is empty, without ending the run
        // of rows that belong to day 1.
        await table.DeserializeFromCsv("Day,RewardId,Amount\n,orphan,9\n1,a,10\n,b,20\n,,99\n,c,30\n2,d,40\n");

        Assert.Equal([1, 2], table.Keys);
        Assert.Equal(["a", "b", "c"], table[1].Rewards.Keys);
        Assert.Equal([10, 20, 30], table[1].Rewards.Values.Select(r => r.Amount));
        Assert.Equal(["d"], table[2].Rewards.Keys);
    }

    [Fact]
    public async Task List_collections_fill_in_row_order()
    {
        var table = new TutorialBlueprint();

        await table.DeserializeFromCsv("Id,Step,Hint\nintro,1,Tap\n,2,Drag\nshop,1,Buy\n");

        Assert.Equal(["Tap", "Drag"], table["intro"].Steps.Select(s => s.Hint));
        Assert.Equal(1, Assert.Single(table["shop"].Steps).Step);
    }

    [Fact]
    public async Task A_second_read_replaces_the_content_and_cannot_continue_the_first()
    {
        var table = new DailyRewardBlueprint();
        await table.DeserializeFromCsv("Day,RewardId,Amount\n1,a,10\n");
        var first = table[1];

        // The keyless "late" row comes first. If the reader still remembered the last record of
        // the earlier read, the row would end up in that record, so the check on the old object
        // guards the reset.
        await table.DeserializeFromCsv("Day,RewardId,Amount\n,late,5\n2,b,20\n");

        Assert.Equal([2], table.Keys);
        Assert.Equal(["a"], first.Rewards.Keys);
    }

    /// <summary>
    /// The table is filled first, so passing requires that the old rows are cleared even when the
    /// text has no rows, or no header at all.
    /// </summary>
    [Theory]
    [InlineData("MapId,Name,Waves\n")]
    [InlineData("")]
    public async Task A_text_without_rows_leaves_the_table_empty(string text)
    {
        var table = new MapBlueprint();
        await table.DeserializeFromCsv(Maps);

        await table.DeserializeFromCsv(text);

        Assert.Empty(table);
    }

    [Fact]
    public async Task A_duplicate_key_fails_the_read_and_keeps_the_rows_before_it()
    {
        var table = new MapBlueprint();

        var error = await Assert.ThrowsAsync<ArgumentException>(() => table.DeserializeFromCsv("MapId,Name,Waves\n1,a,\n2,b,\n1,c,\n3,d,\n"));

        Assert.Contains("Key: 1", error.Message);
        // Row 3 comes after the duplicate and is absent, so the read stops at the error and keeps
        // what it had added.
        Assert.Equal([1, 2], table.Keys);
    }

    /// <summary>
    /// The key lookup by name logs and yields an empty text instead of throwing, so each of the two
    /// rows counts as keyless, and there is no record above to continue.
    /// </summary>
    [Fact]
    public async Task A_missing_key_column_leaves_the_table_empty_and_logs_each_row()
    {
        using var sink = new CapturingLogSink();
        var table = new MapBlueprint();

        await table.DeserializeFromCsv("Id,Name,Waves\n1,a,\n2,b,\n");

        Assert.Empty(table);
        Assert.Equal(2, sink.Messages(LogKind.Error).Count(m => m.StartsWith("GetField - MapId:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first case lacks the Waves column. In the others the column exists but the cell has too
    /// few parts: "1.5" has no second number for the vector, and "3" has none for the pair. All end
    /// in the same exception type.
    /// </summary>
    [Theory]
    [InlineData("MapId,Name\n1,a\n", "Waves")]
    [InlineData("Name,Code,Size,Range\nx,y,1.5,3:4\n", "Size")]
    [InlineData("Name,Code,Size,Range\nx,y,1|2,3\n", "Range")]
    public async Task A_missing_column_or_cell_part_is_reported_as_a_missing_field(string text, string member)
    {
        // The non-generic interface lets one test drive tables with different key and record
        // types.
        IGenericBlueprintReader table = text.StartsWith("MapId", StringComparison.Ordinal) ? new MapBlueprint() : new ItemBlueprint();

        var error = await Assert.ThrowsAsync<FieldDontExistInBlueprint>(() => table.DeserializeFromCsv(text));

        Assert.StartsWith($"{table.GetType().FullName} - {member}- System.IndexOutOfRangeException", error.Message);
    }

    [Fact]
    public async Task A_bad_cell_fails_with_the_table_and_member_named()
    {
        var table = new MapBlueprint();

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => table.DeserializeFromCsv("MapId,Name,Waves\n1,a,\"1,x\"\n"));

        // The message puts the table and member in front of the inner error, so a broken cell can
        // be found from the log alone.
        Assert.StartsWith($"{typeof(MapBlueprint).FullName} - Waves- {typeof(TypeConversionException).FullName}: The conversion cannot be performed.", error.Message);
        // The record is added only after all its members have been read, so a bad cell leaves no
        // half-filled record.
        Assert.Empty(table);
    }

    /// <summary>
    /// Unlike a bad member cell, a bad key is not wrapped with the table and member names.
    /// </summary>
    [Fact]
    public async Task A_key_the_key_type_cannot_read_fails_with_the_converters_own_error()
    {
        var table = new LevelBlueprint();
        await Assert.ThrowsAsync<TypeConversionException>(() => table.DeserializeFromCsv("Id,Title\nten,First\n"));
    }

    [Fact]
    public async Task Export_round_trips_records_with_their_collections()
    {
        var table = new DailyRewardBlueprint();
        await table.DeserializeFromCsv("Day,RewardId,Amount\n1,a,10\n,b,20\n2,d,40\n");

        var rows = table.SerializeToRawData();

        // Day is written first although the record declares its collection first. The second
        // reward of day 1 gets a row with a blank key, the same form that the reader takes as a
        // continuation.
        Assert.Equal([["Day", "RewardId", "Amount"], ["1", "a", "10"], ["", "b", "20"], ["2", "d", "40"]], rows);
        var copy = new DailyRewardBlueprint();
        // A plain join is enough here because no cell contains a comma, quote or line break.
        await copy.DeserializeFromCsv(string.Join("\n", rows.Select(r => string.Join(",", r))));
        Assert.Equal(["a", "b"], copy[1].Rewards.Keys);
    }

    [Fact]
    public async Task Nested_records_read_from_the_same_row()
    {
        var table = new ShopBlueprint();

        await table.DeserializeFromCsv("Id,Currency,Cost\nhat,gold,5\ncap,,\n");

        Assert.Equal(("gold", 5), (table["hat"].Price!.Currency, table["hat"].Price!.Cost));
        // When all cells of the nested record are blank, the member stays null, and the export
        // below turns that null back into blank cells.
        Assert.Null(table["cap"].Price);
        Assert.Equal([["Id", "Currency", "Cost"], ["hat", "gold", "5"], ["cap", "", ""]], table.SerializeToRawData());
    }

    [Fact]
    public async Task A_whole_row_converter_builds_the_record()
    {
        var table = new PackedBlueprint();

        await table.DeserializeFromCsv("A,B\nx,1\n,2\n");

        // The row ",2" has an empty first cell, for which the converter returns null, so only one
        // record is added.
        Assert.Equal("row:x|1", Assert.Single(table.Added).Text);
    }

    /// <summary>
    /// The attribute checks the type in its constructor, so a wrong converter type fails before any
    /// row is read.
    /// </summary>
    [Fact]
    public void A_whole_row_converter_must_implement_the_interface()
    {
        var error = Assert.Throws<ArgumentException>(() => new Keelstone.Tablora.BlueprintReader.Converter.CustomTypeConverterAttribute(typeof(string)));
        Assert.Equal("Type 'System.String' does not implement ITypeConverter", error.Message);
    }

    [Fact]
    public void The_file_marker_keeps_its_settings()
    {
        var marker = (BlueprintReaderAttribute)Attribute.GetCustomAttribute(typeof(MapBlueprint), typeof(BlueprintReaderAttribute))!;
        Assert.Equal(("Map", true, BlueprintScope.Both), (marker.DataPath, marker.IsLoadFromResource, marker.BlueprintScope));
    }
}
