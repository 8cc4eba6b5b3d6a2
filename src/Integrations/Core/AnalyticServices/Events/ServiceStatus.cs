namespace Integrations.Core.AnalyticServices.Events;

/// <summary>A service's start-up step.</summary>
public class ServiceStatus : IEvent
{
    public string? ServiceName;
}
