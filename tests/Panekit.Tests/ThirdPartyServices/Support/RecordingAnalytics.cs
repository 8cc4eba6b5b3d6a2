using Integrations.Core.AnalyticServices;

namespace Panekit.Tests.ThirdPartyServices.Support;

/// <summary>An analytics service that keeps what it is asked to track; its user properties keep every change.</summary>
public sealed class RecordingAnalytics : IAnalyticServices
{
    public RecordingAnalytics() => UserProperties = new UserProperties(this);

    public UserProperties UserProperties { get; }

    public List<IEvent> Tracked { get; } = new();

    public int Starts { get; private set; }

    public object? Property(string key) => UserProperties.ChangedProps.GetValueOrDefault(key);

    public void Start() => Starts++;

    public void Track(IEvent trackedEvent) => Tracked.Add(trackedEvent);
}
