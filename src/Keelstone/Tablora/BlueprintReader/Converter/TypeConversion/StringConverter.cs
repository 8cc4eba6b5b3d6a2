namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>Text cells as written: no trimming; a missing cell is empty text.</summary>
public sealed class StringConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) => text ?? string.Empty;

    public override string? ConvertToString(object? value, Type typeInfo)
    {
        var text = value?.ToString();
        return string.IsNullOrWhiteSpace(text) ? string.Empty : text;
    }
}
