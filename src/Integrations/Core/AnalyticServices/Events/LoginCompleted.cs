namespace Integrations.Core.AnalyticServices.Events;

/// <summary>A parameterless event record.</summary>
public class LoginCompleted : IEvent
{
}
