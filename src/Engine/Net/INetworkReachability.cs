namespace Engine.Net;

/// <summary>The connectivity query. Cheap and callable from any thread; tests replace it with a fake.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }

    /// <summary>Whether any network is reachable (carrier data or local network).</summary>
    bool IsReachable => Reachability != NetworkReachability.NotReachable;
}
