namespace Keelstone.Tablora.BlueprintReader;

/// <summary>A data table: the content of one CSV file.</summary>
public interface IGenericBlueprintReader
{
    /// <summary>Reads the whole text into the table; the task fails with the first error of the read.</summary>
    Task DeserializeFromCsv(string rawCsv);
}
