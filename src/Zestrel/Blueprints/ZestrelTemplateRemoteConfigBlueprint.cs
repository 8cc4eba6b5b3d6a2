using Keelstone.Tablora.BlueprintReader;

namespace Vornic.Zestrel.Blueprints;

/// <summary>
/// The game's column-keyed table. It declares no member, so reading it fills nothing; it is still part of the table
/// set, so a downloaded set must carry it.
/// </summary>
[BlueprintReader("ZestrelTemplateRemoteConfig", false, BlueprintScope.Both)]
[CsvHeaderKey("Key")]
public sealed class ZestrelTemplateRemoteConfigBlueprint : GenericBlueprintReaderByCol;
