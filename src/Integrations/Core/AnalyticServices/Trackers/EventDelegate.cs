namespace Integrations.Core.AnalyticServices.Trackers;

/// <summary>A tracker's own handler of one event class.</summary>
public delegate void EventDelegate(IEvent trackedEvent, Dictionary<string, object>? changedProps);
