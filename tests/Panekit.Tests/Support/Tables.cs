using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Tests.Support;

/// <summary>Tables read from CSV text, or from the packaged copy the build puts beside the tests.</summary>
public static class Tables
{
    public static string PackagedText(string file) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "BlueprintData", file + ".csv"));

    public static T Read<T>(string csv) where T : IGenericBlueprintReader, new()
    {
        var table = new T();
        table.DeserializeFromCsv(csv).GetAwaiter().GetResult();
        return table;
    }

    public static T Packaged<T>(string file) where T : IGenericBlueprintReader, new() => Read<T>(PackagedText(file));
}
