/*
 * Pins down how a CSV cell becomes a typed value and how a value is written back. Read and Write
 * fetch the converter for a type from CsvHelper, and the tables Reads, Failures and Writes feed
 * them rows of type, input and expected outcome. Separate facts check exact error texts, the JSON
 * fallback and ByteArrayConverter, which is constructed directly where its options matter. A
 * further case usually needs just a new row.
 */
using System.Collections.ObjectModel;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.Tablora.BlueprintReader.Converter.TypeConversion;

public sealed class CellConverterTests
{
    /// <summary>
    /// Red is 0 and Green is 1, so the cell 1 reads as Green, while 7 has no name and is still
    /// accepted as a number.
    /// </summary>
    public enum Tint
    {
        Red,
        Green,
    }

    /// <summary>
    /// Each side has its own bit, so Left and Right combine to 3 and are written as a list of
    /// names.
    /// </summary>
    [Flags]
    public enum Sides
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>
    /// Has no converter of its own, so it goes through the JSON fallback. Writes expects Amount
    /// before Id, so reordering the fields can break that row.
    /// </summary>
    public sealed class Reward
    {
        public int Amount;
        public string Id = "";
    }

    /// <summary>
    /// Hands the cell over unchanged, null included, and lets exceptions through, which the failure
    /// tests rely on.
    /// </summary>
    private static object? Read(Type type, string? cell) => CsvHelper.GetTypeConverter(type).ConvertFromString(cell, type);

    private static string? Write(Type type, object? value) => CsvHelper.GetTypeConverter(type).ConvertToString(value, type);

    /// <summary>
    /// The 600 milliseconds and the UTC kind show up in the text form as .6000000Z, so a lost
    /// fraction or kind would be noticed.
    /// </summary>
    private static readonly DateTime Stamp = new(2024, 1, 2, 3, 4, 5, 600, DateTimeKind.Utc);

    /// <summary>
    /// Some rows hold traps. A comma in a number is a group separator, so 1,5 reads as 15 and not
    /// as one and a half. Surplus parts are dropped: 3:4:5 gives the pair 3 and 4. An empty cell
    /// gives an empty list or map, but null for an array, tuple, vector or date. A date in another
    /// form or out of range also reads as null instead of failing.
    /// </summary>
    public static TheoryData<Type, string?, object?> Reads => new()
    {
        // Numbers: invariant culture, surrounding white space, ',' group separators for floating text.
        { typeof(int), " 42 ", 42 },
        { typeof(int), "-7", -7 },
        { typeof(byte), "255", (byte)255 },
        { typeof(long), "9000000000", 9_000_000_000L },
        { typeof(ulong), "18446744073709551615", ulong.MaxValue },
        { typeof(double), "1e3", 1000d },
        { typeof(double), "1,000.5", 1000.5d },
        { typeof(float), "-0.25", -0.25f },
        { typeof(float), "Infinity", float.PositiveInfinity },
        { typeof(decimal), "12.50", 12.50m },
        // Truth values.
        { typeof(bool), "TRUE", true },
        { typeof(bool), " false ", false },
        { typeof(bool), "1", true },
        { typeof(bool), "0", false },
        // Characters and text: never trimmed, except a longer character cell.
        { typeof(char), " x ", 'x' },
        { typeof(char), " ", ' ' },
        { typeof(string), " a ", " a " },
        { typeof(string), null, "" },
        // Dates: only the full round-trip form within 1753..9999 stands.
        { typeof(DateTime), "2024-01-02T03:04:05.6000000Z", Stamp },
        { typeof(DateTime), "2024-01-02", null },
        { typeof(DateTime), "1700-01-01T00:00:00.0000000Z", null },
        { typeof(DateTime), "", null },
        { typeof(DateTimeOffset), "2024-01-02 03:04:05 +02:00", new DateTimeOffset(2024, 1, 2, 3, 4, 5, TimeSpan.FromHours(2)) },
        { typeof(Guid), "{0A1B2C3D-0000-0000-0000-00000000000F}", Guid.Parse("0a1b2c3d-0000-0000-0000-00000000000f") },
        { typeof(Uri), "https://tables.example/a", new Uri("https://tables.example/a") },
        // Enumerations: case-sensitive names, numbers, flag lists.
        { typeof(Tint), "Green", Tint.Green },
        { typeof(Tint), "1", Tint.Green },
        { typeof(Tint), "7", (Tint)7 },
        { typeof(Sides), "Left, Right", Sides.Left | Sides.Right },
        // Optional values.
        { typeof(int?), "", null },
        { typeof(int?), "7", 7 },
        { typeof(Vector2?), "", null },
        // Byte arrays, default options.
        { typeof(byte[]), "0x0A1B", new byte[] { 10, 27 } },
        { typeof(byte[]), "0a1b", new byte[] { 10, 27 } },
        { typeof(byte[]), "0x", Array.Empty<byte>() },
        // Containers: parts are never trimmed; an empty cell is an empty list or map.
        { typeof(List<string>), "a, b", new List<string> { "a", " b" } },
        { typeof(List<string>), "a,,b", new List<string> { "a", "", "b" } },
        { typeof(List<string>), "", new List<string>() },
        { typeof(List<int>), "1,2,3", new List<int> { 1, 2, 3 } },
        { typeof(IEnumerable<int>), "4", new List<int> { 4 } },
        { typeof(int[]), "1,2", new[] { 1, 2 } },
        { typeof(int[]), "", null },
        { typeof(ReadOnlyCollection<int>), "5,6", new ReadOnlyCollection<int>([5, 6]) },
        { typeof(ReadOnlyCollection<int>), "", new ReadOnlyCollection<int>([]) },
        { typeof(Dictionary<string, int>), "a:1,b:2", new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 } },
        { typeof(IDictionary<string, int>), "a:1:extra", new Dictionary<string, int> { ["a"] = 1 } },
        { typeof(Dictionary<string, int>), "", new Dictionary<string, int>() },
        { typeof((int, int)), "3:4:5", (3, 4) },
        { typeof((int, int)), "", null },
        { typeof(Tuple<int, string, int>), "1:a:2", Tuple.Create(1, "a", 2) },
        { typeof(Vector2), "1.5|-2", new Vector2(1.5f, -2f) },
        { typeof(Vector2), "1,5|2", new Vector2(15f, 2f) },
        { typeof(Vector2), "", null },
        { typeof(Vector3), "1|2|3|4", new Vector3(1f, 2f, 3f) },
        // The JSON fallback: any other class, and JSON text for a scalar.
        { typeof(int), "\"12\"", 12 },
        { typeof(bool), "2", true },
        { typeof(Reward), "", null },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Cells_read_as_values(Type type, string? cell, object? expected)
    {
        var value = Read(type, cell);

        Assert.Equal(expected, value);
        // Assert.Equal compares collections by their elements, so a list could pass for an array;
        // this pins the concrete type, for example List for a cell read as IEnumerable. A null
        // result has no type to check.
        if (expected != null) Assert.IsType(expected.GetType(), value);
    }

    /// <summary>
    /// The exception type depends on where the read breaks. Too few parts end in
    /// IndexOutOfRangeException: the trailing comma in a:1, leaves an empty pair without a value. A
    /// repeated key gives ArgumentException. The short date used as a key first reads as null,
    /// which a dictionary refuses with ArgumentNullException.
    /// </summary>
    public static TheoryData<Type, string?, Type> Failures => new()
    {
        { typeof(int), "", typeof(TypeConversionException) },
        { typeof(int), "4.5", typeof(TypeConversionException) },
        { typeof(byte), "256", typeof(TypeConversionException) },
        { typeof(bool), "yes", typeof(TypeConversionException) },
        { typeof(char), "ab", typeof(TypeConversionException) },
        { typeof(Tint), "green", typeof(TypeConversionException) },
        { typeof(Uri), "not a uri", typeof(TypeConversionException) },
        { typeof(List<int>), "1,,2", typeof(TypeConversionException) },
        { typeof(Reward), "{not json", typeof(TypeConversionException) },
        { typeof(Guid), "nope", typeof(FormatException) },
        { typeof(DateTimeOffset), "nope", typeof(FormatException) },
        { typeof(Vector2), "a|2", typeof(FormatException) },
        { typeof(byte[]), "0xZZ", typeof(FormatException) },
        { typeof(byte[]), "0x0A1", typeof(ArgumentOutOfRangeException) },
        { typeof(Vector2), "1.5", typeof(IndexOutOfRangeException) },
        { typeof(Vector3), "1|2", typeof(IndexOutOfRangeException) },
        { typeof((int, int)), "3", typeof(IndexOutOfRangeException) },
        { typeof(Dictionary<string, int>), "a:1,", typeof(IndexOutOfRangeException) },
        { typeof(Dictionary<string, int>), "a:1,a:2", typeof(ArgumentException) },
        { typeof(Dictionary<DateTime, int>), "2024-01-02:1", typeof(ArgumentNullException) },
        { typeof(HashSet<int>), "1,2", typeof(NotSupportedException) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Cells_that_cannot_be_read_fail(Type type, string? cell, Type error)
    {
        // IsType wants the exact class, so a derived exception does not pass for its base, and a
        // read that throws nothing fails as well.
        Assert.IsType(error, Record.Exception(() => Read(type, cell)));
    }

    [Fact]
    public void The_fallback_failure_names_the_text_and_the_member_type()
    {
        var error = Assert.Throws<TypeConversionException>(() => Read(typeof(int), ""));
        var nl = Environment.NewLine;

        // The empty cell appears as two adjacent quotes, and the message ends with a line break
        // after the member type.
        Assert.Equal($"The conversion cannot be performed.{nl}    Text: ''{nl}    MemberType: System.Int32{nl}", error.Message);
        Assert.Null(error.InnerException);
    }

    [Fact]
    public void Sequence_types_without_a_converter_fail_with_the_fixed_text()
    {
        // The cell is a valid single number, so the failure stems from the requested type and not
        // from the text.
        var error = Assert.Throws<NotSupportedException>(() => Read(typeof(HashSet<int>), "1"));
        Assert.Equal("Converting IEnumerable types is not supported for a single field. If you want to do this, create your own ITypeConverter and register it in the TypeConverterFactory by calling AddConverter.", error.Message);
    }

    [Fact]
    public void The_json_fallback_reads_objects_and_only_trusted_type_names()
    {
        var reward = Assert.IsType<Reward>(Read(typeof(Reward), "{\"Amount\":3,\"Id\":\"gem\"}"));
        Assert.Equal((3, "gem"), (reward.Amount, reward.Id));

        // The target below is object, which any class would fit, so a mismatch with the target
        // cannot be what makes this read fail.
        var foreign = "{\"$type\":\"System.IO.FileInfo, System.Private.CoreLib\",\"OriginalPath\":\"/tmp\"}";
        Assert.Throws<TypeConversionException>(() => Read(typeof(object), foreign));
    }

    /// <summary>
    /// Three notations for the same kind of data: dashes between the hex pairs, where a trailing
    /// dash adds no byte, plain hex without a prefix, and Base64, where Chs= stands for 10 and 27.
    /// </summary>
    [Theory]
    [InlineData(ByteArrayConverterOptions.HexDashes, "0A-1B", new byte[] { 10, 27 })]
    [InlineData(ByteArrayConverterOptions.HexDashes, "0A-1B-", new byte[] { 10, 27 })]
    [InlineData(ByteArrayConverterOptions.Hexadecimal, "FF00", new byte[] { 255, 0 })]
    [InlineData(ByteArrayConverterOptions.Base64, "Chs=", new byte[] { 10, 27 })]
    public void Byte_arrays_follow_their_options(ByteArrayConverterOptions options, string cell, byte[] expected)
    {
        Assert.Equal(expected, new ByteArrayConverter(options).ConvertFromString(cell, typeof(byte[])));
    }

    [Fact]
    public void Base64_cannot_be_mixed_with_hexadecimal_options()
    {
        var options = ByteArrayConverterOptions.Base64 | ByteArrayConverterOptions.HexDashes;
        // The constructor itself throws, before any cell is read, and keeps the rejected value in
        // the exception's Data under the key options.
        var error = Assert.Throws<ArgumentException>(() => new ByteArrayConverter(options));

        Assert.Equal("ByteArrayConverter must be configured exclusively with HexDecimal options, or exclusively with Base64 options.  Was Base64, HexDashes", error.Message);
        Assert.Equal(options, error.Data["options"]);
    }

    /// <summary>
    /// Not a mirror of Reads: text of white space alone is written as an empty cell, although a
    /// leading blank before other text is kept, so such a value does not survive a round trip. Byte
    /// arrays get the 0x prefix by default, and a null date becomes an empty cell.
    /// </summary>
    public static TheoryData<Type, object?, string?> Writes => new()
    {
        { typeof(int), 42, "42" },
        { typeof(bool), true, "true" },
        { typeof(double), 0.1, "0.1" },
        { typeof(float), 1.5f, "1.5" },
        { typeof(string), "   ", "" },
        { typeof(string), " a", " a" },
        { typeof(Tint), Tint.Green, "Green" },
        { typeof(Sides), Sides.Left | Sides.Right, "Left, Right" },
        { typeof(DateTime), Stamp, "2024-01-02T03:04:05.6000000Z" },
        { typeof(DateTime), null, "" },
        { typeof(byte[]), new byte[] { 10, 27 }, "0x0A1B" },
        { typeof(List<int>), new List<int> { 1, 2 }, "1,2" },
        { typeof(Dictionary<string, int>), new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, "a:1,b:2" },
        { typeof((int, string)), (3, "x"), "3:x" },
        { typeof(Vector2), new Vector2(1.5f, -2f), "1.5|-2" },
        { typeof(int?), 7, "7" },
        { typeof(Reward), new Reward { Amount = 1, Id = "a" }, "{\"Amount\":1,\"Id\":\"a\"}" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Values_write_as_cells(Type type, object? value, string? expected)
    {
        Assert.Equal(expected, Write(type, value));
    }
}
