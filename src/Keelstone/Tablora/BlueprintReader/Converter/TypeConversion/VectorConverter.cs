using System.Globalization;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// Base of the vector cells "x|y" and "x|y|z". Coordinates are floating text in the invariant culture with no JSON
/// fallback; further parts are ignored and an empty cell gives no value.
/// </summary>
public abstract class VectorConverter(int dimensions, char delimiter) : DefaultTypeConverter
{
    public char Delimiter => delimiter;

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split(delimiter);
        var coordinates = new float[dimensions];
        for (var i = 0; i < dimensions; i++)
        {
            var part = i < parts.Length
                ? parts[i]
                : throw new IndexOutOfRangeException($"The vector cell '{text}' has {parts.Length} coordinate(s); {dimensions} are needed.");
            coordinates[i] = float.Parse(part, FloatingConverter<float>.Styles, CultureInfo.InvariantCulture);
        }
        return Create(coordinates);
    }

    public override string? ConvertToString(object? value, Type typeInfo)
    {
        var coordinates = Coordinates(value);
        return coordinates is null
            ? base.ConvertToString(value, typeInfo)
            : string.Join(delimiter, coordinates.Select(c => c.ToString(CultureInfo.InvariantCulture)));
    }

    protected abstract object Create(float[] coordinates);

    protected abstract float[]? Coordinates(object? value);
}
