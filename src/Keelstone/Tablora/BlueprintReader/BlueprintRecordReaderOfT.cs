using Engine.Csv;

namespace Keelstone.Tablora.BlueprintReader;

/// <summary>The record reader of a record type known at compile time.</summary>
public sealed class BlueprintRecordReader<T> : BlueprintRecordReader
{
    public BlueprintRecordReader(Type blueprintType) : base(blueprintType, typeof(T))
    {
    }

    /// <summary>Reads the current row; false when it gives no record.</summary>
    public bool TryGetRecord(CsvReader inputCsv, out T record)
    {
        if (GetRecord(inputCsv) is T found)
        {
            record = found;
            return true;
        }
        record = default!;
        return false;
    }
}
