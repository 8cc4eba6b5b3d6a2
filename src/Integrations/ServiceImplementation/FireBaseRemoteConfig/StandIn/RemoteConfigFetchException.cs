namespace Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;

/// <summary>A fetch of the server values that did not deliver them.</summary>
public sealed class RemoteConfigFetchException : Exception
{
    public RemoteConfigFetchException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
