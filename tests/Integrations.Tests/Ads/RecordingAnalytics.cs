using Integrations.Core.AnalyticServices;

namespace Integrations.Tests.Ads;

/// <summary>An analytics service that keeps what it is asked to track.</summary>
public sealed class RecordingAnalytics : IAnalyticServices
{
    public RecordingAnalytics() => UserProperties = new UserProperties(this);

    public UserProperties UserProperties { get; }

    public List<IEvent> Tracked { get; } = new();

    public void Start()
    {
    }

    public void Track(IEvent trackedEvent) => Tracked.Add(trackedEvent);
}
