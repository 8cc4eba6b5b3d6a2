using Keelstone.Tablora.BlueprintReader;

namespace Panekit.Blueprints;

/// <summary>Loose parameters, one row of (name, value) each; nothing reads them.</summary>
[BlueprintReader("PanekitMiscParam", true, BlueprintScope.Both)]
public sealed class PanekitMiscParamBlueprint : GenericBlueprintReaderByCol
{
    public string PolicyAddress = string.Empty;
    public string TermsAddress = string.Empty;
}
