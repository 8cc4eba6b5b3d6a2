namespace Integrations.Core.AnalyticServices.Events;

/// <summary>Sent every 30 seconds of real time while a session runs.</summary>
public class Heartbeat : IEvent
{
}
