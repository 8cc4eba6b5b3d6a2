using Engine.Csv;

namespace Keelstone.Tablora.BlueprintReader;

/// <summary>A collection filled row by row: a record's own row and the continuation rows below it.</summary>
public interface IBlueprintCollection
{
    /// <summary>Offers the current row.</summary>
    void Add(CsvReader inputCsv);

    /// <summary>The records as rows of cell texts, with a header row first when asked.</summary>
    List<List<string>> ToRawData(bool containHeader = false);

    /// <summary>Removes every record.</summary>
    void CleanUp();
}
