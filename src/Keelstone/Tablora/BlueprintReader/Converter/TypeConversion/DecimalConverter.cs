using System.Globalization;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>Decimal cells: floating text without an exponent, in the invariant culture; else JSON.</summary>
public sealed class DecimalConverter : DefaultTypeConverter
{
    private const NumberStyles Styles = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign |
        NumberStyles.AllowDecimalPoint | NumberStyles.AllowThousands;

    public override object? ConvertFromString(string? text, Type typeInfo) =>
        decimal.TryParse(text, Styles, CultureInfo.InvariantCulture, out var value) ? value : base.ConvertFromString(text, typeInfo);
}
