namespace Integrations.Core.AnalyticServices;

/// <summary>The one door through which the game reports analytics.</summary>
public interface IAnalyticServices
{
    /// <summary>The service's user-property store.</summary>
    UserProperties UserProperties { get; }

    /// <summary>Starts the service; a second call does nothing. Events tracked before it are held until it completes.</summary>
    void Start();

    /// <summary>
    /// Hands the record to every tracker. Returns at once: delivery waits until <see cref="Start"/> has completed,
    /// so callers may track from the first frame on.
    /// </summary>
    void Track(IEvent trackedEvent);
}
