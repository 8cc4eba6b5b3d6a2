/*
 * Records a change of location for the trackers; the constructor takes the new location first,
 * then the old.
 */
namespace Integrations.Core.AnalyticServices.Events;

/// <summary>The player's location property changed.</summary>
public class LocationChange : IEvent
{
    public string? LocationNext;
    public string? LocationPrev;

    public LocationChange(string? next, string? previous)
    {
        LocationNext = next;
        LocationPrev = previous;
    }
}
