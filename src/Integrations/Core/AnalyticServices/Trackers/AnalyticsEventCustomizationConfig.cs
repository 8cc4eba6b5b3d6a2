namespace Integrations.Core.AnalyticServices.Trackers;

/// <summary>One tracker's naming rules: what it never sends, what alone it sends, and names it sends differently.</summary>
public class AnalyticsEventCustomizationConfig
{
    /// <summary>Event classes never sent (exact class).</summary>
    public HashSet<Type> IgnoreEvents { get; set; } = new();

    /// <summary>When not empty, only events whose final name is listed are sent.</summary>
    public HashSet<string> IncludeEvents { get; set; } = new();

    /// <summary>Class or member name to the name sent instead of its snake_case form.</summary>
    public Dictionary<string, string> CustomEventKeys { get; set; } = new();
}
