namespace Panekit.Blueprints;

/// <summary>One condition of a tutorial step: a tutorial condition's id and the JSON text of its model.</summary>
public sealed class RequireCondition
{
    public string RequireId = string.Empty;
    public string ConditionDetail = string.Empty;
}
