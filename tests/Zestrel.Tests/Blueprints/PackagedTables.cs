using System.Reflection;
using Engine.Csv;
using Engine.Runtime;
using Keelstone.Tablora.BlueprintReader;

namespace Vornic.Zestrel.Tests.Blueprints;

/// <summary>The game's tables as packaged beside the test assembly, read through the table framework.</summary>
internal static class PackagedTables
{
    public static ContentStore Content { get; } = new(new RuntimeOptions().ContentRoot, Path.GetTempPath());

    public static string ResourcePath(Type table) => "BlueprintData/" + table.GetCustomAttribute<BlueprintReaderAttribute>()!.DataPath;

    public static string Text(Type table) => Content.ReadText(ResourcePath(table));

    public static T Read<T>() where T : IGenericBlueprintReader, new()
    {
        var table = new T();
        table.DeserializeFromCsv(Text(typeof(T))).GetAwaiter().GetResult();
        return table;
    }

    /// <summary>The header and every data row as written, comment lines skipped.</summary>
    public static (IReadOnlyList<string> Header, List<IReadOnlyList<string>> Rows) Raw(Type table)
    {
        var reader = CsvHelper.CreateReader(Text(table));
        var rows = new List<IReadOnlyList<string>>();
        while (reader.Read()) rows.Add(reader.CurrentRecord.ToArray());
        return (reader.HeaderRecord ?? [], rows);
    }
}
