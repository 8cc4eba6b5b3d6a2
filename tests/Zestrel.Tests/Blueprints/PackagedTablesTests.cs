/*
 * Checks that the game's CSV tables and the classes that read them agree: which tables exist, that
 * they read without complaint, that columns match record members, and which table may be replaced
 * by a download. The list of table types comes from the game's own contribution and drives several
 * tests. PackagedTables supplies the text, both raw and parsed, so the two views can be compared.
 */
using System.Reflection;
using Engine.Diagnostics;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Utilities.Utils;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Tests.Blueprints;

/// <summary>
/// The sink sees log lines from the whole process, so these tests belong to the collection that
/// runs alone.
/// </summary>
[Collection("EngineLog")]
public sealed class PackagedTablesTests
{
    private static IReadOnlyList<Type> TableTypes { get; } =
        new DerivedTypeRegistry().Add(new ZestrelDerivedTypeContribution()).GetImplementations<IGenericBlueprintReader>();

    /// <summary>
    /// Built from the contribution, so a newly contributed table gets the read test without an edit
    /// here.
    /// </summary>
    public static TheoryData<Type> Tables() => new(TableTypes);

    [Fact]
    public void The_contribution_lists_every_game_table()
    {
        // An ordered comparison: the contribution must give the types in this sequence.
        Assert.Equal(
            [typeof(IGEItemBlueprint), typeof(IGEItemTypeBlueprint), typeof(MapBlueprint), typeof(TutorialBlueprint), typeof(ZestrelTemplateRemoteConfigBlueprint)],
            TableTypes);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public async Task Every_packaged_table_reads_without_a_log_line(Type tableType)
    {
        // Opened before the table is made, so that complaints from its constructor are caught as
        // well.
        using var log = new CapturingLogSink();
        var table = (IGenericBlueprintReader)Activator.CreateInstance(tableType)!;

        await table.DeserializeFromCsv(PackagedTables.Text(tableType));

        // Info lines are let through; a warning is enough to fail.
        Assert.DoesNotContain(log.Entries, e => e.Kind != LogKind.Info);
    }

    [Theory]
    [InlineData(typeof(IGEItemBlueprint), typeof(IGEItemRecord))]
    [InlineData(typeof(IGEItemTypeBlueprint), typeof(IGEItemTypeRecord))]
    [InlineData(typeof(MapBlueprint), typeof(MapRecord))]
    [InlineData(typeof(TutorialBlueprint), typeof(TutorialRecord))]
    public async Task Row_tables_have_every_column_in_member_order_and_one_record_per_row(Type tableType, Type recordType)
    {
        // The same text is read twice, once as plain rows and once into records, so that a row
        // lost on the way to the records shows up as a difference in count.
        var (header, rows) = PackagedTables.Raw(tableType);
        var table = (IGenericBlueprintReader)Activator.CreateInstance(tableType)!;
        await table.DeserializeFromCsv(PackagedTables.Text(tableType));

        Assert.Equal(CsvHelper.GetAllFieldAndProperties(recordType).Select(m => m.MemberName), header);
        // A record carries its columns and nothing else that callers could come to rely on.
        var members = recordType.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(m => m.MemberType is not MemberTypes.Constructor && !(m is MethodInfo { IsSpecialName: true }));
        // Property accessors carry a special name and are left out, so a property counts once. A
        // public helper method or constant on the record would add a name and fail.
        Assert.Equal(header, members.Select(m => m.Name));
        // A short or long row means a list cell lost its quotes and shifted the columns after it.
        Assert.All(rows, row => Assert.Equal(header.Count, row.Count));
        // Duplicate keys fail the read; an empty key would drop its row silently.
        Assert.Equal(rows.Count, ((System.Collections.IEnumerable)table).Cast<object>().Count());
        // The first column is the key.
        Assert.All(rows, row => Assert.NotEqual(string.Empty, row[0]));
    }

    [Fact]
    public void The_column_keyed_table_declares_nothing_so_any_text_reads_and_fills_nothing()
    {
        // Rows naming no member are skipped, so any downloaded content is accepted and ignored.
        Assert.Empty(CsvHelper.GetAllFieldAndProperties(typeof(ZestrelTemplateRemoteConfigBlueprint)));
        // The read must finish before it returns, without an exception, although neither
        // "Anything" nor "IsUnlock" names a member.
        Assert.True(new ZestrelTemplateRemoteConfigBlueprint().DeserializeFromCsv("Key,Value\nAnything,1\nIsUnlock,TRUE\n").IsCompletedSuccessfully);
    }

    [Fact]
    public void Only_the_column_keyed_table_may_come_from_a_downloaded_set()
    {
        // Holds the attribute of every table, whatever its source; the filter on
        // IsLoadFromResource comes in the last assert.
        var fromResource = TableTypes.ToDictionary(t => t.Name, t => t.GetCustomAttribute<BlueprintReaderAttribute>()!);

        Assert.All(fromResource.Values, a => Assert.Equal(BlueprintScope.Both, a.BlueprintScope));
        Assert.Equal(["ZestrelTemplateRemoteConfigBlueprint"], fromResource.Where(p => !p.Value.IsLoadFromResource).Select(p => p.Key));
    }
}
