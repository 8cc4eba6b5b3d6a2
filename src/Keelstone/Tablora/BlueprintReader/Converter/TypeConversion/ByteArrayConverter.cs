/*
 * Converts byte-array cells both ways, with the options fixed at construction choosing between
 * Base64 and hexadecimal. The constructor rejects mixed options and derives the group width and
 * separator that the hexadecimal paths of reading and writing share. Null text, and values that
 * are not byte arrays, go to the JSON fallback of the base class; malformed hexadecimal or Base64
 * text throws instead.
 */
using System.Globalization;
using System.Text;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>Byte arrays as hexadecimal text ("0x0A1B", optionally "0A-1B") or as Base64.</summary>
public sealed class ByteArrayConverter : DefaultTypeConverter
{
    private readonly ByteArrayConverterOptions _options;

    /// <exception cref="ArgumentException">Base64 is combined with a hexadecimal option.</exception>
    public ByteArrayConverter(ByteArrayConverterOptions options = ByteArrayConverterOptions.Hexadecimal | ByteArrayConverterOptions.HexInclude0x)
    {
        const ByteArrayConverterOptions Hex = ByteArrayConverterOptions.Hexadecimal | ByteArrayConverterOptions.HexDashes | ByteArrayConverterOptions.HexInclude0x;
        // The default argument already contains hexadecimal flags, so Base64 has to be passed
        // alone. No flags at all is accepted and behaves as plain hexadecimal without a prefix.
        if (options.HasFlag(ByteArrayConverterOptions.Base64) && (options & Hex) != 0)
        {
            throw new ArgumentException(
                "ByteArrayConverter must be configured exclusively with HexDecimal options, or exclusively with Base64 options.  Was " + options)
            {
                Data = { ["options"] = options },
            };
        }
        _options = options;
        var dashes = options.HasFlag(ByteArrayConverterOptions.HexDashes);
        ByteLength = (byte)(dashes ? 3 : 2);
        HexStringPrefix = dashes ? "-" : string.Empty;
    }

    public ByteArrayConverterOptions Options => _options;

    /// <summary>Characters per byte in hexadecimal text, separator included.</summary>
    public byte ByteLength { get; }

    /// <summary>Written between two bytes.</summary>
    public string HexStringPrefix { get; }

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        if (text is null) return base.ConvertFromString(text, typeInfo);
        if (_options.HasFlag(ByteArrayConverterOptions.Base64)) return Convert.FromBase64String(text);

        // The prefix is dropped whether or not HexInclude0x is set, but only in lower case: "0X0A"
        // keeps it and fails in the parse below.
        var hex = text.StartsWith("0x", StringComparison.Ordinal) ? text[2..] : text;
        // Rounds up because the last group has no separator: "0A-1B" gives (5 + 2) / 3 = 2 bytes.
        // An odd digit also counts as a group, so "0A1" gives 2 and the length check in the loop
        // rejects it.
        var bytes = new byte[(hex.Length + ByteLength - 1) / ByteLength];
        for (var i = 0; i < bytes.Length; i++)
        {
            var start = i * ByteLength;
            // The separator of a group is not checked; only its two digits are.
            if (start + 2 > hex.Length)
                throw new ArgumentOutOfRangeException(nameof(text), text, "The last byte of the hexadecimal text has fewer than two digits.");
            bytes[i] = byte.Parse(hex.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        }
        return bytes;
    }

    public override string? ConvertToString(object? value, Type typeInfo)
    {
        if (value is not byte[] bytes) return base.ConvertToString(value, typeInfo);
        if (_options.HasFlag(ByteArrayConverterOptions.Base64)) return Convert.ToBase64String(bytes);
        var text = new StringBuilder();
        if (_options.HasFlag(ByteArrayConverterOptions.HexInclude0x)) text.Append("0x");
        for (var i = 0; i < bytes.Length; i++)
        {
            if (i > 0) text.Append(HexStringPrefix);
            text.Append(bytes[i].ToString("X2", CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
