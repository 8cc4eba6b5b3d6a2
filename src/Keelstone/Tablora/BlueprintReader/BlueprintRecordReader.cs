using System.Reflection;
using Engine.Csv;
using Keelstone.Tablora.BlueprintReader.Converter;

namespace Keelstone.Tablora.BlueprintReader;

/// <summary>
/// Turns one CSV row into one record. The record type's members are sorted once into plain members (one column
/// each), row collections (filled from the record's row and the keyless rows below it) and nested records. A row
/// whose key cell is empty gives no record but continues the row collections of the last record that had a key.
/// </summary>
public class BlueprintRecordReader
{
    private readonly Type _blueprintType;
    private readonly Type _recordType;
    private readonly List<MemberInfo> _fieldAndProperties = new();
    private readonly List<MemberInfo>? _blueprintCollectionMemberInfos;
    private readonly List<(MemberInfo Member, BlueprintRecordReader Reader)>? _nestedMemberInfoToRecordReader;
    private readonly CustomTypeConverterAttribute? _customTypeConverter;
    private List<IBlueprintCollection>? _listBlueprintCollections;

    /// <param name="blueprintType">The table or row collection that owns the reader; it names the table in errors.</param>
    /// <param name="recordType">The record type, created with its parameterless constructor for every keyed row.</param>
    public BlueprintRecordReader(Type blueprintType, Type recordType)
    {
        _blueprintType = blueprintType ?? throw new ArgumentNullException(nameof(blueprintType));
        _recordType = recordType ?? throw new ArgumentNullException(nameof(recordType));

        var key = recordType.GetCustomAttribute<CsvHeaderKeyAttribute>()?.HeaderKey
            ?? blueprintType.GetCustomAttribute<CsvHeaderKeyAttribute>()?.HeaderKey;
        var collections = new List<MemberInfo>();
        var nested = new List<(MemberInfo, BlueprintRecordReader)>();
        foreach (var member in CsvHelper.GetAllFieldAndProperties(recordType))
        {
            if (IsRowCollection(member.MemberType))
            {
                collections.Add(member);
            }
            else if (member.IsDefined(typeof(NestedBlueprintAttribute)) && (member.MemberType.IsClass || member.MemberType.IsValueType))
            {
                nested.Add((member, new BlueprintRecordReader(member.MemberType, member.MemberType)));
            }
            else
            {
                _fieldAndProperties.Add(member);
                key ??= member.MemberName;
            }
        }
        RequireKey = key ?? string.Empty;
        _blueprintCollectionMemberInfos = collections.Count > 0 ? collections : null;
        _nestedMemberInfoToRecordReader = nested.Count > 0 ? nested : null;
        _customTypeConverter = recordType.GetCustomAttribute<CustomTypeConverterAttribute>();
    }

    /// <summary>The name of the key column.</summary>
    public string RequireKey { get; }

    public Type RecordType => _recordType;

    /// <summary>The plain members, one column each, in member-list order.</summary>
    public IReadOnlyList<MemberInfo> FieldAndProperties => _fieldAndProperties;

    /// <summary>The record of the current row, or none when its key cell is empty.</summary>
    /// <exception cref="FieldDontExistInBlueprint">A member's column, or a part its cell needs, is missing.</exception>
    public object? GetRecord(CsvReader inputCsv)
    {
        ArgumentNullException.ThrowIfNull(inputCsv);
        if (_customTypeConverter != null) return _customTypeConverter.TypeConverter.ConvertFromCsv(inputCsv);

        object? record = null;
        // A missing key column is logged by the lookup and reads as an empty key, so such a table stays empty.
        if (CsvHelper.GetField(inputCsv, RequireKey).Length > 0)
        {
            record = Activator.CreateInstance(_recordType)
                ?? throw new InvalidOperationException($"{_recordType.FullName} could not be created.");
            foreach (var member in _fieldAndProperties) ReadMember(inputCsv, record, member);

            if (_blueprintCollectionMemberInfos != null)
            {
                _listBlueprintCollections ??= new List<IBlueprintCollection>();
                _listBlueprintCollections.Clear();
                foreach (var member in _blueprintCollectionMemberInfos)
                {
                    var collection = (IBlueprintCollection)Activator.CreateInstance(member.MemberType)!;
                    member.SetValue(record, collection);
                    _listBlueprintCollections.Add(collection);
                }
            }

            if (_nestedMemberInfoToRecordReader != null)
            {
                foreach (var (member, reader) in _nestedMemberInfoToRecordReader) member.SetValue(record, reader.GetRecord(inputCsv));
            }
        }

        // The keyed row is also the first row of its own collections; a keyless row continues the last ones.
        if (_listBlueprintCollections != null)
        {
            foreach (var collection in _listBlueprintCollections) collection.Add(inputCsv);
        }
        return record;
    }

    /// <summary>The rows of one record: its plain cells, then nested records and row collections side by side.</summary>
    public List<List<string>> ToRawData(object? inputObject, bool containHeader = false)
    {
        var rows = new List<List<string>>();
        if (containHeader) rows.Add(_fieldAndProperties.Select(m => m.MemberName).ToList());
        rows.Add(_fieldAndProperties.Select(m => inputObject is null ? string.Empty : WriteCell(m, m.GetValue(inputObject))).ToList());

        if (_nestedMemberInfoToRecordReader != null)
        {
            foreach (var (member, reader) in _nestedMemberInfoToRecordReader)
                AppendSideBySide(rows, reader.ToRawData(inputObject is null ? null : member.GetValue(inputObject), containHeader), addMissingRows: false);
        }

        if (_blueprintCollectionMemberInfos != null && inputObject != null)
        {
            foreach (var member in _blueprintCollectionMemberInfos)
            {
                if (member.GetValue(inputObject) is IBlueprintCollection collection) AppendSideBySide(rows, collection.ToRawData(containHeader), addMissingRows: true);
            }
        }
        return rows;
    }

    /// <summary>Forgets the row collections of the last keyed record, so a new read cannot continue them.</summary>
    public void ResetCollections() => _listBlueprintCollections = null;

    private void ReadMember(CsvReader inputCsv, object record, MemberInfo member)
    {
        try
        {
            var index = inputCsv.GetFieldIndex(member.MemberName);
            member.SetValue(record, CsvHelper.GetField(inputCsv, member.MemberType, index));
        }
        catch (IndexOutOfRangeException ex)
        {
            throw new FieldDontExistInBlueprint(ErrorMessage(member, ex), ex);
        }
        catch (Exception ex)
        {
            throw new InvalidOperationException(ErrorMessage(member, ex), ex);
        }
    }

    private string ErrorMessage(MemberInfo member, Exception ex) => $"{_blueprintType.FullName} - {member.MemberName}- {ex}";

    private static string WriteCell(MemberInfo member, object? value) =>
        CsvHelper.TypeConverterCache.GetConverter(member.MemberType).ConvertToString(value, member.MemberType) ?? string.Empty;

    private void AppendSideBySide(List<List<string>> rows, List<List<string>> addition, bool addMissingRows)
    {
        var width = _fieldAndProperties.Count + NestedColumnCount();
        for (var i = 0; i < addition.Count; i++)
        {
            if (i >= rows.Count)
            {
                if (!addMissingRows) break;
                rows.Add(Enumerable.Repeat(string.Empty, width).ToList());
            }
            rows[i].AddRange(addition[i]);
        }
    }

    private int NestedColumnCount() => _nestedMemberInfoToRecordReader?.Sum(n => n.Reader._fieldAndProperties.Count) ?? 0;

    private static bool IsRowCollection(Type type) =>
        typeof(IBlueprintCollection).IsAssignableFrom(type) && (type.IsGenericType || type.BaseType is { IsGenericType: true });
}
