namespace Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;

/// <summary>How the last fetch of server values ended.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}
