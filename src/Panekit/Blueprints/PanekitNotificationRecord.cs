namespace Panekit.Blueprints;

/// <summary>One local reminder: when after set-up it fires, and in which hours of the day it may.</summary>
public sealed class PanekitNotificationRecord
{
    public string Id = string.Empty;

    /// <summary>[lower hour, upper hour]: the fire hour must lie strictly between them.</summary>
    public List<int> HourRangeShow = new();

    /// <summary>[hours, minutes, seconds] after set-up.</summary>
    public List<int> TimeToShow = new();

    public bool RandomAble;

    /// <summary>A text row's key, or "Random".</summary>
    public string Title = string.Empty;

    /// <summary>A text row's key, or "Random".</summary>
    public string Body = string.Empty;
}
