namespace Panekit.Blueprints;

/// <summary>One tab of the collection shop.</summary>
public sealed class PanekitCategoryItemRecord
{
    public string Id = string.Empty;
    public string Icon = string.Empty;
    public string Title = string.Empty;
}
