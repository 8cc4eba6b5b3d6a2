namespace Integrations.Core.AnalyticServices.Events;

/// <summary>An event with a free name; trackers send its name and properties as they are.</summary>
public class CustomEvent : IEvent
{
    public string EventName = string.Empty;
    public Dictionary<string, object?> EventProperties = new();
}
