/*
 * Reads integer cells through one generic parse, which the sealed classes below bind to a concrete
 * width.
 */
using System.Globalization;
using System.Numerics;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>Integer cells of one width and signedness, in the invariant culture; text that does not parse goes to JSON.</summary>
public abstract class NumberConverter<T> : DefaultTypeConverter where T : IBinaryInteger<T>
{
    /// <summary>
    /// Surrounding white space and a leading sign parse; "1,000" and out-of-range numbers do not,
    /// so 300 in a byte cell reaches the JSON fallback and fails there. A successful parse returns
    /// T whatever typeInfo says.
    /// </summary>
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : base.ConvertFromString(text, typeInfo);
}

public sealed class ByteConverter : NumberConverter<byte>;

public sealed class SByteConverter : NumberConverter<sbyte>;

public sealed class Int16Converter : NumberConverter<short>;

public sealed class Int32Converter : NumberConverter<int>;

public sealed class Int64Converter : NumberConverter<long>;

public sealed class UInt16Converter : NumberConverter<ushort>;

public sealed class UInt32Converter : NumberConverter<uint>;

public sealed class UInt64Converter : NumberConverter<ulong>;
