namespace Integrations.Core.AnalyticServices.Events;

/// <summary>The application lost focus.</summary>
public class FocusOut : IEvent
{
}
