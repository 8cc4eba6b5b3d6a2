namespace Integrations.Core.AnalyticServices.Events;

/// <summary>A service failed to start.</summary>
public class ServiceFailedInit : ServiceStatus
{
    public string? Error;
}
