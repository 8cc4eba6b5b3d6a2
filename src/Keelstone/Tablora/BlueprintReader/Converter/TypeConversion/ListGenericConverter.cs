using System.Collections;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// A list cell: its items separated by the delimiter (',' by default, ';' in the quest table). It always builds a
/// plain list of the member's first type argument; an empty cell is an empty list.
/// </summary>
public sealed class ListGenericConverter(char delimiter = ',', TypeConverterCache? cache = null) : ContainerConverter(cache)
{
    public char Delimiter => delimiter;

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        var elementType = ElementTypeOf(typeInfo);
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var part in text.Split(delimiter)) list.Add(ReadPart(part, elementType));
        return list;
    }

    public override string? ConvertToString(object? value, Type typeInfo)
    {
        if (value is not IEnumerable items) return null;
        var elementType = ElementTypeOf(typeInfo);
        return string.Join(delimiter, items.Cast<object?>().Select(item => WritePart(item, elementType)));
    }

    private static Type ElementTypeOf(Type typeInfo) => typeInfo.IsGenericType
        ? typeInfo.GetGenericArguments()[0]
        : throw new ArgumentException($"{typeInfo.FullName} has no element type for a list cell.", nameof(typeInfo));
}
