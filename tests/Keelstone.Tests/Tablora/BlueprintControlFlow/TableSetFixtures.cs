using Keelstone.Tablora.BlueprintReader;

namespace Keelstone.Tests.Tablora.BlueprintControlFlow;

public sealed class PriceRecord
{
    public string Id = "";
    public int Price;
}

/// <summary>Read from the downloaded set when there is one.</summary>
[BlueprintReader("Fruit")]
public sealed class FruitBlueprint : GenericBlueprintReaderByRow<string, PriceRecord>;

/// <summary>Always read from the packaged copy.</summary>
[BlueprintReader("Shape", isLoadFromResource: true)]
public sealed class ShapeBlueprint : GenericBlueprintReaderByRow<string, PriceRecord>;

/// <summary>Read from the downloaded set; the test archives carry it only under a lower-case name.</summary>
[BlueprintReader("Tool")]
public sealed class ToolBlueprint : GenericBlueprintReaderByRow<string, PriceRecord>;

/// <summary>Its packaged copy holds a cell that is no number.</summary>
[BlueprintReader("Broken")]
public sealed class BrokenBlueprint : GenericBlueprintReaderByRow<string, PriceRecord>;

/// <summary>No packaged copy exists.</summary>
[BlueprintReader("Absent", isLoadFromResource: true)]
public sealed class AbsentBlueprint : GenericBlueprintReaderByRow<string, PriceRecord>;

[BlueprintReader("Secret", blueprintScope: BlueprintScope.Server)]
public sealed class SecretBlueprint : GenericBlueprintReaderByRow<string, PriceRecord>;

public sealed class UnmarkedBlueprint : GenericBlueprintReaderByRow<string, PriceRecord>;

public static class PackagedTables
{
    public const string Fruit = "Id,Price\napple,1\npear,2\n";
    public const string Shape = "Id,Price\ncircle,1\n";
    public const string Tool = "Id,Price\nhammer,1\n";
    public const string Broken = "Id,Price\nok,1\nbad,abc\n";
    public const string Secret = "Id,Price\nkey,1\n";

    public static readonly (string Name, string Csv)[] All =
    [
        ("Fruit", Fruit), ("Shape", Shape), ("Tool", Tool), ("Broken", Broken), ("Secret", Secret),
    ];
}
