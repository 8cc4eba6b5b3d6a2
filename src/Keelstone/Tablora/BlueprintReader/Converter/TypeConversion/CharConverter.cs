namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// One character. Longer text is trimmed first, so " x " reads 'x' while a cell of a single space stays a space.
/// </summary>
public sealed class CharConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        var candidate = text is { Length: > 1 } ? text.Trim() : text;
        return candidate is { Length: 1 } ? candidate[0] : base.ConvertFromString(text, typeInfo);
    }
}
