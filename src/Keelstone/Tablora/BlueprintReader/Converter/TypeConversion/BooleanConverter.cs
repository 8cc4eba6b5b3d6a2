using System.Globalization;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>"True" or "False" in any letter case, or the integers 1 and 0; anything else (such as "yes") goes to JSON.</summary>
public sealed class BooleanConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        if (bool.TryParse(text, out var value)) return value;
        if (short.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number is 0 or 1) return number == 1;
        return base.ConvertFromString(text, typeInfo);
    }
}
