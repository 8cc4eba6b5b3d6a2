/*
 * Checks the CSV dialect: quoting, comments, blank lines, short rows, column lookup and line
 * numbers. Most tests step a reader through a literal text with Read, which moves to the next data
 * row and returns false at the end. Fields are then read by index from the current row.
 */
using Engine.Csv;

namespace Engine.Tests.Csv;

public sealed class CsvReaderTests
{
    private static readonly CsvReaderSettings Settings = new();

    private static List<string[]> ReadAll(string text, out CsvReader reader)
    {
        reader = new CsvReader(text, Settings);
        var rows = new List<string[]>();
        while (reader.Read())
        {
            // A lambda cannot capture an out parameter, so the reader is copied to a local first.
            var r = reader;
            // ToArray reads the cells at once; a lazy query would read them after the reader had
            // moved on.
            rows.Add(Enumerable.Range(0, reader.FieldCount).Select(i => r.GetField(i)).ToArray());
        }
        return rows;
    }

    /// <summary>
    /// Within quotes, commas, line breaks and a leading # are plain text and a doubled quote means
    /// one. Outside quotes, spaces and inner quotes stay as written. A byte order mark must not
    /// become part of the first header name.
    /// </summary>
    [Theory]
    [InlineData("Id,Name\n1,\"a,b\"\n", "a,b")]
    [InlineData("Id,Name\n1,\"say \"\"hi\"\"\"\n", "say \"hi\"")]
    [InlineData("Id,Name\r\n1,\"two\r\nlines\"\r\n", "two\r\nlines")]
    [InlineData("Id,Name\n1, padded \n", " padded ")]
    [InlineData("Id,Name\n1,say \"hi\"\n", "say \"hi\"")]
    [InlineData("Id,Name\n1,\"#not a comment\"\n", "#not a comment")]
    [InlineData("\uFEFFId,Name\n1,x", "x")]
    public void Cells_keep_the_dialect(string text, string expectedName)
    {
        var rows = ReadAll(text, out var reader);

        Assert.Equal(["Id", "Name"], reader.HeaderRecord);
        var row = Assert.Single(rows);
        Assert.Equal("1", row[0]);
        Assert.Equal(expectedName, row[1]);
    }

    [Fact]
    public void Comment_and_blank_lines_are_skipped_wherever_they_stand()
    {
        var rows = ReadAll("# leading comment\nId,Name\n1,a\n#between rows\n\n2,b\n # not a comment\n", out var reader);

        Assert.Equal(["Id", "Name"], reader.HeaderRecord);
        // Only a # in the very first column starts a comment, so the line with a leading space is
        // data. It has one cell, and its second is read as empty.
        Assert.Equal([["1", "a"], ["2", "b"], [" # not a comment", ""]], rows);
    }

    [Fact]
    public void Short_rows_read_empty_cells_and_indexes_past_the_header_fail()
    {
        var reader = new CsvReader("Id,Name\n1\n", Settings);
        Assert.True(reader.Read());

        // The row has one cell but the header two, so index 1 is empty while index 2 lies past the
        // header and throws.
        Assert.Equal("", reader.GetField(1));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => reader.GetField(2));
        Assert.Equal("ordinal", error.ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => reader.GetField(-1));
    }

    [Fact]
    public void Trailing_delimiter_opens_an_empty_last_cell()
    {
        var reader = new CsvReader("A,B,C\n1,2,", Settings);
        Assert.True(reader.Read());
        Assert.Equal(["1", "2", ""], reader.CurrentRecord);
    }

    [Fact]
    public void Column_names_match_exactly()
    {
        // Duplicate header names do no harm until one is looked up: "Name" is ambiguous, while
        // "name" differs by case and finds the last column.
        var reader = new CsvReader("Id,Name,Name,name\n1,a,b,c\n", Settings);
        Assert.True(reader.Read());

        Assert.Equal("c", reader.GetField("name"));
        Assert.Throws<IndexOutOfRangeException>(() => reader.GetFieldIndex("ID"));
        Assert.Throws<IndexOutOfRangeException>(() => reader.GetFieldIndex("Id "));
        var ambiguous = Assert.Throws<InvalidOperationException>(() => reader.GetFieldIndex("Name"));
        Assert.Contains("ambiguous", ambiguous.Message);
    }

    /// <summary>
    /// An empty text, one with no header and one with only a header all end at the first Read
    /// without an error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("# only a comment\n")]
    [InlineData("Id,Name\n")]
    public void Text_without_data_rows_reads_nothing(string text)
    {
        Assert.Empty(ReadAll(text, out _));
    }

    [Fact]
    public void Unclosed_quote_fails_naming_its_line()
    {
        var reader = new CsvReader("Id,Name\n1,ok\n2,\"open\n", Settings);
        Assert.True(reader.Read());
        var error = Assert.Throws<FormatException>(() => reader.Read());
        Assert.Contains("line 3", error.Message);
    }

    [Fact]
    public void Line_numbers_count_breaks_inside_quoted_cells()
    {
        var reader = new CsvReader("Id,Text\n1,\"a\nb\"\n2,c\n", Settings);
        Assert.True(reader.Read());
        Assert.Equal(2, reader.LineNumber);
        Assert.True(reader.Read());
        Assert.Equal(4, reader.LineNumber);
    }
}
