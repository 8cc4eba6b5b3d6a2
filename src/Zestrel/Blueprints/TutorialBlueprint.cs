using Keelstone.Tablora.BlueprintReader;

namespace Vornic.Zestrel.Blueprints;

/// <summary>The tutorial steps, keyed by <see cref="TutorialRecord.Id"/>.</summary>
[BlueprintReader("Tutorial", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed class TutorialBlueprint : GenericBlueprintReaderByRow<int, TutorialRecord>;
