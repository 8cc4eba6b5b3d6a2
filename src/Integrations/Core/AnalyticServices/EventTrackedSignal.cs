namespace Integrations.Core.AnalyticServices;

/// <summary>
/// One tracked event with the user properties changed since the previous one. The service reuses one instance for
/// every event: handlers copy what they keep.
/// </summary>
public sealed class EventTrackedSignal
{
    public IEvent? TrackedEvent { get; set; }

    /// <summary>None when nothing changed.</summary>
    public Dictionary<string, object>? ChangedProps { get; set; }
}
