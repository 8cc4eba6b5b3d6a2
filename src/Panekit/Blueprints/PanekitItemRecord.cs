namespace Panekit.Blueprints;

/// <summary>One collectable item.</summary>
public sealed class PanekitItemRecord
{
    public string Id = string.Empty;
    public string Name = string.Empty;
    public string Description = string.Empty;
    public string ImageAddress = string.Empty;
    public string Category = string.Empty;

    /// <summary>Owned from the start, and chosen when its category has no choice.</summary>
    public bool IsDefaultItem;
}
