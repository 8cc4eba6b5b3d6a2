/*
 * Defines the small tables and records that the reader tests fill. Each table closes a generic
 * reader over a key type and a record type, and the records differ in the one feature under test:
 * key marker, row collection, nested record or whole-row conversion. Field order and initial
 * values matter, because the reader takes columns and default keys from the members, and the tests
 * check which values stay untouched.
 */
using Engine.Csv;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Tablora.BlueprintReader.Converter;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.Tablora.BlueprintReader;

/// <summary>
/// MapBlueprint has no key marker, so the first field, MapId, names the key column. Moving another
/// field above it would change the key.
/// </summary>
public sealed class MapRecord
{
    public int MapId;
    public string Name = "";
    public List<int> Waves = new();
}

[BlueprintReader("Map", isLoadFromResource: true)]
public sealed class MapBlueprint : GenericBlueprintReaderByRow<int, MapRecord>;

public sealed class ItemRecord
{
    public string Name = "";
    public string Code = "";
    public Vector2 Size;
    public (int Min, int Max) Range;
}

/// <summary>
/// Needed because Name is declared first and would otherwise be taken as the key.
/// </summary>
[CsvHeaderKey("Code")]
public sealed class ItemBlueprint : GenericBlueprintReaderByRow<string, ItemRecord>;

/// <summary>The key column is not a member of the record.</summary>
public sealed class LevelRecord
{
    public string Title = "";
}

[CsvHeaderKey("Id")]
public sealed class LevelBlueprint : GenericBlueprintReaderByRow<int, LevelRecord>;

public sealed class RewardRecord
{
    public string RewardId = "";
    public int Amount;
}

/// <summary>The row collection comes first, so the key is the first plain member after it.</summary>
public sealed class DailyRewardRecord
{
    public BlueprintByRow<string, RewardRecord> Rewards = new();
    public int Day;
}

public sealed class DailyRewardBlueprint : GenericBlueprintReaderByRow<int, DailyRewardRecord>;

public sealed class StepRecord
{
    public int Step;
    public string Hint = "";
}

/// <summary>
/// A named subclass that closes the keyless collection, so the reader must recognise row
/// collections through their base type too.
/// </summary>
public sealed class StepList : BlueprintByRow<StepRecord>;

public sealed class TutorialRecord
{
    public string Id = "";
    public StepList Steps = new();
}

public sealed class TutorialBlueprint : GenericBlueprintReaderByRow<string, TutorialRecord>;

public sealed class PriceRecord
{
    public string Currency = "";
    public int Cost;
}

public sealed class ShopRecord
{
    public string Id = "";

    [NestedBlueprint]
    public PriceRecord? Price;
}

public sealed class ShopBlueprint : GenericBlueprintReaderByRow<string, ShopRecord>;

public sealed class WholeRowConverter : ICustomTypeConverter
{
    private readonly string _prefix;

    /// <summary>
    /// Receives the extra argument of the CustomTypeConverter attribute, here "row:".
    /// </summary>
    public WholeRowConverter(string prefix) => _prefix = prefix;

    /// <summary>
    /// Builds the record from all cells at once: the cells x and 1 give "row:x|1". An empty first
    /// cell gives null, meaning no record.
    /// </summary>
    public object? ConvertFromCsv(CsvReader csvReader) =>
        csvReader.GetField(0).Length == 0 ? null : new PackedRecord { Text = _prefix + string.Join("|", csvReader.CurrentRecord) };

    public string? ConvertToString(object? value) => (value as PackedRecord)?.Text;
}

[CustomTypeConverter(typeof(WholeRowConverter), "row:")]
public sealed class PackedRecord
{
    public string Text = "";
}

public sealed class PackedBlueprint : GenericBlueprintReaderByRow<string, PackedRecord>
{
    /// <summary>
    /// Replaces the keyed storing of the base class, so the dictionary itself stays empty and the
    /// results are found in Added.
    /// </summary>
    public override void Add(CsvReader inputCsv)
    {
        // The whole-row record carries no key member; the table keys it by its text.
        if (BlueprintRecordReader.TryGetRecord(inputCsv, out var record)) Added.Add(record);
    }

    public List<PackedRecord> Added { get; } = new();
}

/// <summary>
/// Mixes fields and a property so both kinds of member are set by name. The initial texts show
/// whether a row has reached a field.
/// </summary>
public sealed class MiscParamBlueprint : GenericBlueprintReaderByCol
{
    public string PolicyAddress = "none";
    public string TermsAddress = "keep";

    public int Retries { get; set; }
}

public sealed class EmptyParamBlueprint : GenericBlueprintReaderByCol;
