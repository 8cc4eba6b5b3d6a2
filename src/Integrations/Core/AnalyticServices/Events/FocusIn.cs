namespace Integrations.Core.AnalyticServices.Events;

/// <summary>The application came back within the session time-out.</summary>
public class FocusIn : IEvent
{
}
