using Engine.Csv;

namespace Keelstone.Tablora.BlueprintReader.Converter;

/// <summary>Builds a whole record from the current row, in place of the member-by-member reading.</summary>
public interface ICustomTypeConverter
{
    object? ConvertFromCsv(CsvReader csvReader);

    string? ConvertToString(object? value);
}
