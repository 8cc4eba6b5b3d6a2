namespace Keelstone.Tablora.BlueprintReader;

/// <summary>Names the file of a table class and where it is read from.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BlueprintReaderAttribute : Attribute
{
    /// <param name="dataPath">The file name without extension, for example "IGEItem".</param>
    /// <param name="isLoadFromResource">Always read the packaged copy, also when a downloaded table set is used.</param>
    /// <param name="blueprintScope">The table's audience.</param>
    public BlueprintReaderAttribute(string dataPath, bool isLoadFromResource = false, BlueprintScope blueprintScope = BlueprintScope.Both)
    {
        DataPath = dataPath;
        IsLoadFromResource = isLoadFromResource;
        BlueprintScope = blueprintScope;
    }

    public string DataPath { get; }

    public bool IsLoadFromResource { get; }

    public BlueprintScope BlueprintScope { get; }
}
