using System.Globalization;

namespace Keelstone.Tablora.BlueprintReader;

/// <summary>
/// Base of the tables keyed by row. Each data row with a key becomes one record; keyless rows continue the row
/// collections of the record above. Looking up a key the table lacks fails with
/// "Blueprint {table} doesn't contain Id {key}".
/// </summary>
public abstract class GenericBlueprintReaderByRow<TKey, TRecord> : BlueprintByRow<TKey, TRecord>, IGenericBlueprintReader where TKey : notnull
{
    /// <summary>The record of a key.</summary>
    /// <exception cref="InvalidDataException">The table has no such key.</exception>
    public override TRecord this[TKey key] => GetDataById(key);

    /// <summary>Replaces the content with the rows of the text; rows read before a failing row stay.</summary>
    public virtual Task DeserializeFromCsv(string rawCsv)
    {
        try
        {
            CleanUp();
            var reader = CsvHelper.CreateReader(rawCsv);
            while (reader.Read()) Add(reader);
            return Task.CompletedTask;
        }
        catch (Exception ex)
        {
            return Task.FromException(ex);
        }
    }

    /// <summary>The whole table as rows of cell texts, header first.</summary>
    public virtual List<List<string>> SerializeToRawData() => ToRawData(containHeader: true);

    /// <inheritdoc cref="this[TKey]"/>
    public virtual TRecord GetDataById(TKey id) => TryGetValue(id, out var record)
        ? record
        : throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture, "Blueprint {0} doesn't contain Id {1}", GetType().Name, id));
}
