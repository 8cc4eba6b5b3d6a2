using System.Globalization;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// Dates in one exact format (the tables use "o"). Text that does not match, or a date outside 1753-01-01 ..
/// 9999-12-31 23:59:59, gives no value, so the member keeps the zero date.
/// </summary>
public sealed class DateConverter : ITypeConverter
{
    private static readonly DateTime Earliest = new(1753, 1, 1);
    private static readonly DateTime Latest = new(9999, 12, 31, 23, 59, 59);
    private readonly string _dateFormat;

    public DateConverter(string dateFormat) => _dateFormat = dateFormat ?? throw new ArgumentNullException(nameof(dateFormat));

    public string DateFormat => _dateFormat;

    public object? ConvertFromString(string? text, Type typeInfo)
    {
        if (string.IsNullOrEmpty(text)) return null;
        // A failed parse leaves the zero date, which the range test below turns into no value.
        DateTime.TryParseExact(text, _dateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var value);
        return value >= Earliest && value <= Latest ? value : null;
    }

    public string? ConvertToString(object? value, Type typeInfo)
    {
        switch (value)
        {
            case null:
                return string.Empty;
            case DateTime date:
                // Written directly: a detour through the general text form would drop the fraction of a second.
                return date.ToString(_dateFormat, CultureInfo.InvariantCulture);
            default:
                var text = Convert.ToString(value, CultureInfo.InvariantCulture);
                return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
                    ? parsed.ToString(_dateFormat, CultureInfo.InvariantCulture)
                    : string.Empty;
        }
    }
}
