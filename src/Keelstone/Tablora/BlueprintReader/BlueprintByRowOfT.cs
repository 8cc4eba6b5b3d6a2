/*
 * Feeds CSV rows one at a time through a record reader into a list, and writes them back out
 * through the same reader.
 */
using System.Collections;
using Engine.Csv;

namespace Keelstone.Tablora.BlueprintReader;

/// <summary>A row collection that keeps its records as a list, in row order.</summary>
public class BlueprintByRow<TRecord> : IBlueprintCollection, IReadOnlyList<TRecord>
{
    private readonly List<TRecord> _records = new();

    /// <summary>
    /// GetType() passes the runtime subclass, so errors name that table.
    /// </summary>
    public BlueprintByRow() => BlueprintRecordReader = new BlueprintRecordReader<TRecord>(GetType());

    protected BlueprintRecordReader<TRecord> BlueprintRecordReader { get; }

    public int Count => _records.Count;

    public TRecord this[int index] => _records[index];

    public virtual void Add(CsvReader inputCsv)
    {
        // A row that yields no record leaves the list unchanged.
        if (BlueprintRecordReader.TryGetRecord(inputCsv, out var record)) _records.Add(record);
    }

    public virtual List<List<string>> ToRawData(bool containHeader = false)
    {
        var rows = new List<List<string>>();
        // Only the first record carries the header, so an empty list gives no rows, not even a
        // header.
        for (var i = 0; i < _records.Count; i++) rows.AddRange(BlueprintRecordReader.ToRawData(_records[i], containHeader && i == 0));
        return rows;
    }

    public virtual void CleanUp()
    {
        _records.Clear();
        // Otherwise a keyless first row of the next read could extend a cleared record's
        // collections.
        BlueprintRecordReader.ResetCollections();
    }

    public IEnumerator<TRecord> GetEnumerator() => _records.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
