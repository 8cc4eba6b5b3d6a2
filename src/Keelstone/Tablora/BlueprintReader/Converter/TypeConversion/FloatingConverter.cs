using System.Globalization;
using System.Numerics;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// Floating cells in the invariant culture: '.' as the decimal point, ',' group separators ignored (so "1,5" is 15),
/// exponents and the invariant infinity and NaN symbols accepted; other text goes to JSON.
/// </summary>
public abstract class FloatingConverter<T> : DefaultTypeConverter where T : IFloatingPoint<T>, IMinMaxValue<T>
{
    internal const NumberStyles Styles = NumberStyles.Float | NumberStyles.AllowThousands;

    // Decided once: the round-trip format when it really round-trips the largest value, else a fixed precision.
    private readonly Lazy<string> _defaultFormat;

    protected FloatingConverter(string fallbackFormat) => _defaultFormat = new Lazy<string>(() =>
    {
        var text = T.MaxValue.ToString("R", CultureInfo.InvariantCulture);
        return T.TryParse(text, Styles, CultureInfo.InvariantCulture, out _) ? "R" : fallbackFormat;
    });

    /// <summary>The number format used when writing a value.</summary>
    public string DefaultFormat => _defaultFormat.Value;

    public override object? ConvertFromString(string? text, Type typeInfo) =>
        T.TryParse(text, Styles, CultureInfo.InvariantCulture, out var value) ? value : base.ConvertFromString(text, typeInfo);

    public override string? ConvertToString(object? value, Type typeInfo) =>
        value is T number ? number.ToString(DefaultFormat, CultureInfo.InvariantCulture) : base.ConvertToString(value, typeInfo);
}

public sealed class SingleConverter() : FloatingConverter<float>("G9");

public sealed class DoubleConverter() : FloatingConverter<double>("G17");
