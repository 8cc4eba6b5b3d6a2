namespace Panekit.Blueprints;

/// <summary>The texts of a reminder, with placeholders in braces.</summary>
public sealed class PanekitNotificationDataRecord
{
    public string Id = string.Empty;
    public string Title = string.Empty;
    public string Body = string.Empty;

    /// <summary>The row may be drawn for a "Random" title or body.</summary>
    public bool RandomAble;
}
