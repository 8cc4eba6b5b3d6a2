using System.Reflection;
using Engine.Csv;
using Engine.Diagnostics;
using Keelstone.Tablora.BlueprintReader.Converter;

namespace Keelstone.Tablora.BlueprintReader;

/// <summary>
/// What every table reader shares: the one CSV dialect, cell lookup by column name or index, the member list of a
/// record type and the process-wide converter cache. Converters a table needs must be registered before it is read.
/// </summary>
public static class CsvHelper
{
    /// <summary>
    /// ',' between cells, '"' quoting with doubled quotes inside, lines beginning with '#' skipped, no trimming,
    /// exact column names; number and date text is read by the converters in the invariant culture.
    /// </summary>
    public static CsvReaderSettings ReaderSettings { get; } = new()
    {
        Delimiter = ',',
        Quote = '"',
        CommentPrefix = '#',
        HasHeaderRecord = true,
        IgnoreBlankLines = true,
    };

    /// <summary>The one converter cache of the program.</summary>
    public static TypeConverterCache TypeConverterCache => SharedCache.Instance;

    /// <summary>A reader of one table text in the shared dialect.</summary>
    public static CsvReader CreateReader(string? rawCsv) => new(rawCsv, ReaderSettings);

    /// <summary>
    /// The cell of a named column in the current row. Never fails: a missing or ambiguous column is written to the
    /// engine log as "GetField - name:error" and reads as empty text.
    /// </summary>
    public static string GetField(CsvReader csvReader, string name)
    {
        try
        {
            return csvReader.GetField(csvReader.GetFieldIndex(name));
        }
        catch (Exception ex)
        {
            EngineLog.Error("GetField - " + name + ":" + ex);
            return string.Empty;
        }
    }

    /// <summary>The cell at a column index, converted to <paramref name="type"/>; lookup and conversion errors reach the caller.</summary>
    public static object? GetField(CsvReader csvReader, Type type, int index) =>
        TypeConverterCache.GetConverter(type).ConvertFromString(csvReader.GetField(index), type);

    public static T? GetField<T>(CsvReader csvReader, int index) => (T?)GetField(csvReader, typeof(T), index);

    /// <summary>The cell of a named column, converted; a missing name fails with an index-out-of-range error.</summary>
    public static T? GetField<T>(CsvReader csvReader, string name) => GetField<T>(csvReader, csvReader.GetFieldIndex(name));

    /// <summary>
    /// Public instance fields, then public read-write properties; in each group the type's own members in
    /// declaration order come first, then those of its base types. The order decides the default key column.
    /// </summary>
    public static List<MemberInfo> GetAllFieldAndProperties(Type typeInfo)
    {
        ArgumentNullException.ThrowIfNull(typeInfo);
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        var chain = new List<Type>();
        for (var t = typeInfo; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);

        var members = new List<MemberInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in chain)
        {
            foreach (var field in type.GetFields(Declared).OrderBy(f => f.MetadataToken))
            {
                if (names.Add(field.Name)) members.Add(MemberInfo.Of(field));
            }
        }
        foreach (var type in chain)
        {
            foreach (var property in type.GetProperties(Declared).OrderBy(p => p.MetadataToken))
            {
                // A computed or read-only property holds no cell; an indexer has no column.
                if (property.GetIndexParameters().Length > 0 || property.GetMethod?.IsPublic != true || property.SetMethod?.IsPublic != true) continue;
                if (names.Add(property.Name)) members.Add(MemberInfo.Of(property));
            }
        }
        return members;
    }

    /// <summary>Gives a member type its own converter, for every table read afterwards.</summary>
    public static void RegisterTypeConverter(Type type, ITypeConverter typeConverter) => TypeConverterCache.AddConverter(type, typeConverter);

    public static ITypeConverter GetTypeConverter(Type type) => TypeConverterCache.GetConverter(type);

    // Created on the first use of the cache rather than with the dialect, so that merely opening a reader does not
    // change the default culture of the process.
    private static class SharedCache
    {
        public static readonly TypeConverterCache Instance = new();
    }
}
