/*
 * Covers the static helpers of CsvHelper that the table readers depend on: listing the members of
 * a record type, storing values in them, and reading single cells. The untyped lookup by name
 * swallows its errors and logs them, while the typed lookups throw. Log output is observed through
 * a CapturingLogSink, so the class joins the "EngineLog" collection, whose classes xUnit does not
 * run in parallel with each other.
 */
using Engine.Diagnostics;
using Keelstone.Tablora.BlueprintReader;

namespace Keelstone.Tests.Tablora.BlueprintReader;

[Collection("EngineLog")]
public sealed class CsvHelperTests
{
    private sealed class MarkerAttribute : Attribute;

    private class BaseRow
    {
        public int BaseField = 1;

        [Marker]
        public virtual int BaseProp { get; set; }
    }

    /// <summary>
    /// B is declared before A on purpose, so that declaration order can be told from alphabetical
    /// order.
    /// </summary>
    private sealed class Row : BaseRow
    {
        public static int Shared = 1;
        public int B;
        public int A = 1;
        private int _hidden = 1;

        [Marker]
        public int Prop { get; set; }

        public override int BaseProp { get; set; }

        public int Computed => _hidden + 1;

        public int this[int i] => i;
    }

    [Fact]
    public void Member_list_puts_fields_before_properties_and_own_members_before_inherited_ones()
    {
        var members = CsvHelper.GetAllFieldAndProperties(typeof(Row));

        // Static, private and get-only members and the indexer are missing from the list, and the
        // overridden BaseProp appears once.
        Assert.Equal(["B", "A", "BaseField", "Prop", "BaseProp"], members.Select(m => m.MemberName));
        // The last flag is false although the base property carries the marker: an attribute on
        // the overridden declaration does not count for the override.
        Assert.Equal([false, false, false, true, false], members.Select(m => m.IsDefined(typeof(MarkerAttribute))));
    }

    [Fact]
    public void Setting_no_value_stores_the_empty_value()
    {
        var row = new Row { B = 5 };
        // Index 0 is B, the first declared field. Null cannot be stored in an int, so it becomes
        // the default, and 5 turns into 0.
        CsvHelper.GetAllFieldAndProperties(typeof(Row))[0].SetValue(row, null);
        Assert.Equal(0, row.B);
    }

    [Fact]
    public void Lookup_by_name_never_fails_but_logs()
    {
        using var sink = new CapturingLogSink();
        var reader = CsvHelper.CreateReader("Id,Name,Name\n1,a,b\n");
        Assert.True(reader.Read());

        Assert.Equal("1", CsvHelper.GetField(reader, "Id"));
        Assert.Equal("", CsvHelper.GetField(reader, "Nope"));
        // Two columns share this name, so the lookup is ambiguous and gives an empty text instead
        // of "a" or "b".
        Assert.Equal("", CsvHelper.GetField(reader, "Name"));

        var lines = sink.Messages(LogKind.Error).ToList();
        Assert.Equal(2, lines.Count);
        Assert.StartsWith("GetField - Nope:System.IndexOutOfRangeException", lines[0]);
        Assert.StartsWith("GetField - Name:System.InvalidOperationException", lines[1]);
    }

    [Fact]
    public void Typed_lookups_pass_their_errors_on()
    {
        // The row has one cell under two headers. Column 1 therefore reads as empty text, while
        // column 2 lies outside the header and throws.
        var reader = CsvHelper.CreateReader("Id,Name\n7\n");
        Assert.True(reader.Read());

        Assert.Equal(7, CsvHelper.GetField<int>(reader, "Id"));
        Assert.Equal("", CsvHelper.GetField<string>(reader, 1));
        Assert.Throws<IndexOutOfRangeException>(() => CsvHelper.GetField<int>(reader, "Missing"));
        Assert.Equal("ordinal", Assert.Throws<ArgumentOutOfRangeException>(() => CsvHelper.GetField<int>(reader, 2)).ParamName);
    }
}
