namespace Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;

/// <summary>Whether the remote-config service can run on this device.</summary>
public enum DependencyStatus
{
    Available = 0,
    Unavailable = 1,
}
