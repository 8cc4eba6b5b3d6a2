using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Engine.Net;

/// <summary>
/// Reachability from the operating system's interfaces: an interface that is up, other than loopback and tunnels,
/// counts as the local network. Desktops have no carrier data network. The answer is kept until the system reports
/// a change of addresses or availability, and at most <see cref="MaxAge"/> where it reports none.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    /// <summary>How long an answer is kept when no change is reported.</summary>
    public static readonly TimeSpan MaxAge = TimeSpan.FromSeconds(30);

    // One reading of the interfaces takes half a millisecond and about 70 KB of garbage; callers poll it every few
    // seconds on the main thread. Shared by all instances, so the system's events are subscribed to once.
    private static readonly object Gate = new();
    private static bool _subscribed;
    private static volatile bool _stale = true;
    private static long _readAt;
    private static NetworkReachability _last;

    public NetworkReachability Reachability
    {
        get
        {
            lock (Gate)
            {
                if (!_subscribed) Subscribe();
                if (_stale || Stopwatch.GetElapsedTime(_readAt) > MaxAge)
                {
                    // Cleared before the read: a change reported during it makes the next call read again.
                    _stale = false;
                    _last = Read();
                    _readAt = Stopwatch.GetTimestamp();
                }
                return _last;
            }
        }
    }

    private static NetworkReachability Read()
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

    private static void Subscribe()
    {
        _subscribed = true;
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => _stale = true;
            NetworkChange.NetworkAvailabilityChanged += (_, _) => _stale = true;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
        {
            // No change reports here: the answer only ages out.
        }
    }
}
