using System.Net.NetworkInformation;

namespace Engine.Net;

/// <summary>
/// Reachability from the operating system's interfaces: an interface that is up, other than loopback and tunnels,
/// counts as the local network. Desktops have no carrier data network.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }
}
