namespace Integrations.Core.AnalyticServices.Events;

/// <summary>A session began: at start and after a long absence.</summary>
public class SessionStarted : GameLaunched
{
}
