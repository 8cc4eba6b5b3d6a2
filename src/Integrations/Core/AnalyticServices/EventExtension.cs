namespace Integrations.Core.AnalyticServices;
using Keelstone.Utilities.Extension;

/// <summary>Wire names of event records.</summary>
public static class EventExtension
{
    /// <summary>The snake_case form of the event's class name.</summary>
    public static string ToSnakeCase(this IEvent trackedEvent)
    {
        ArgumentNullException.ThrowIfNull(trackedEvent);
        return trackedEvent.GetType().Name.ToSnakeCase();
    }
}
