using System.Collections.ObjectModel;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>
/// Read-only collections of any element type: the cell is read as the cache's list of that element type and wrapped.
/// Writing is not supported.
/// </summary>
public sealed class ReadonlyCollectionConverter(TypeConverterCache? cache = null) : ITypeConverter
{
    public object? ConvertFromString(string? text, Type typeInfo)
    {
        var elementType = typeInfo.GetGenericArguments()[0];
        var listType = typeof(List<>).MakeGenericType(elementType);
        var list = (cache ?? CsvHelper.TypeConverterCache).GetConverter(listType).ConvertFromString(text, listType)
            ?? Activator.CreateInstance(listType);
        return Activator.CreateInstance(typeof(ReadOnlyCollection<>).MakeGenericType(elementType), list);
    }

    public string? ConvertToString(object? value, Type typeInfo) =>
        throw new NotImplementedException("Read-only collections cannot be written to a cell.");
}
