namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>An array cell: its elements separated by the delimiter; an empty cell gives no value.</summary>
public sealed class ArrayGenericConverter(char delimiter = ',', TypeConverterCache? cache = null) : ContainerConverter(cache)
{
    public char Delimiter => delimiter;

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        var elementType = typeInfo.GetElementType();
        if (string.IsNullOrEmpty(text) || elementType is null) return null;
        var parts = text.Split(delimiter);
        var array = Array.CreateInstance(elementType, parts.Length);
        for (var i = 0; i < parts.Length; i++) array.SetValue(ReadPart(parts[i], elementType), i);
        return array;
    }
}
