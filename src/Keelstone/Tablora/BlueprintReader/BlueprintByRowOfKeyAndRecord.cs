using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Csv;

namespace Keelstone.Tablora.BlueprintReader;

/// <summary>
/// A row collection that maps each record's key to the record. Keys, values and pairs enumerate in row order, so
/// <c>ElementAt(i)</c> is the i-th keyed row. A key that occurs twice fails the read at its second row.
/// </summary>
public class BlueprintByRow<TKey, TRecord> : IBlueprintCollection, IReadOnlyDictionary<TKey, TRecord> where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TRecord> _records = new();

    public BlueprintByRow() => BlueprintRecordReader = new BlueprintRecordReader<TRecord>(GetType());

    protected BlueprintRecordReader<TRecord> BlueprintRecordReader { get; }

    public int Count => _records.Count;

    public IEnumerable<TKey> Keys => _records.Keys;

    public IEnumerable<TRecord> Values => _records.Values;

    public virtual TRecord this[TKey key] => _records[key];

    public bool ContainsKey(TKey key) => _records.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TRecord value) => _records.TryGetValue(key, out value);

    public virtual void Add(CsvReader inputCsv)
    {
        if (!BlueprintRecordReader.TryGetRecord(inputCsv, out var record)) return;
        // The key's own converter error reaches the caller unwrapped.
        var key = CsvHelper.GetField<TKey>(inputCsv, BlueprintRecordReader.RequireKey);
        _records.Add(key!, record);
    }

    public virtual List<List<string>> ToRawData(bool containHeader = false)
    {
        var rows = new List<List<string>>();
        var first = true;
        foreach (var record in _records.Values)
        {
            rows.AddRange(BlueprintRecordReader.ToRawData(record, containHeader && first));
            first = false;
        }
        return rows;
    }

    public virtual void CleanUp()
    {
        _records.Clear();
        BlueprintRecordReader.ResetCollections();
    }

    public IEnumerator<KeyValuePair<TKey, TRecord>> GetEnumerator() => _records.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
