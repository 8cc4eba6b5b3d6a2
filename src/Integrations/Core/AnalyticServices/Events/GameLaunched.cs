namespace Integrations.Core.AnalyticServices.Events;

/// <summary>The service started; sent once per run.</summary>
public class GameLaunched : IEvent
{
    public string? InstallId;
    public bool FirstLaunch;
}
