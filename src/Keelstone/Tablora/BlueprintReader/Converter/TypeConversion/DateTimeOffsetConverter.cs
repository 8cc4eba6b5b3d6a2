using System.Globalization;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>The general date-time-with-offset parse in the invariant culture; invalid text fails with a format error.</summary>
public sealed class DateTimeOffsetConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        text is null ? base.ConvertFromString(text, typeInfo) : DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);
}
