using Keelstone.Tablora.BlueprintReader;
using Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;
using Panekit.Quests;

namespace Panekit.Blueprints;

/// <summary>
/// The quest table. Its one-time set-up registers, process-wide, the converters of its cells: reward and condition
/// cells ("Kind:{json}"), their ';'-separated lists, and ';'-separated tag sets.
/// </summary>
[BlueprintReader("PanekitQuest", false, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed partial class PanekitQuestBlueprint : GenericBlueprintReaderByRow<string, QuestRecord>
{
    static PanekitQuestBlueprint()
    {
        CsvHelper.RegisterTypeConverter(typeof(IReward), new JsonConverter<IReward>());
        CsvHelper.RegisterTypeConverter(typeof(ICondition), new JsonConverter<ICondition>());
        CsvHelper.RegisterTypeConverter(typeof(List<IReward>), new ListGenericConverter(';'));
        CsvHelper.RegisterTypeConverter(typeof(List<ICondition>), new ListGenericConverter(';'));
        CsvHelper.RegisterTypeConverter(typeof(HashSet<string>), new HashSetConverter());
    }
}
