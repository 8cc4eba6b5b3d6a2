using System.Globalization;
using Engine.Signals;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Events;
using Integrations.Core.AnalyticServices.Trackers;

namespace Panekit.Tests.ThirdPartyServices.Support;

/// <summary>
/// Writes an event as a tracker with the given naming rules sends it, "name(param=value,...)", parameters in the
/// order the tracker reads them; "name" alone when there are none.
/// </summary>
public sealed class WireNames(SignalBus signalBus, AnalyticsEventCustomizationConfig config) : BaseTracker(signalBus, new AnalyticConfig())
{
    public string Describe(IEvent trackedEvent)
    {
        var (name, data) = trackedEvent is CustomEvent custom
            ? (custom.EventName, custom.EventProperties)
            : (GetCorrectName(trackedEvent.GetType().Name), ConvertObjectToDic(trackedEvent));
        if (data.Count == 0) return name;
        return name + "(" + string.Join(",", data.Select(p => p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture))) + ")";
    }

    protected override TaskCompletionSource<bool> TrackerReady { get; } = new();

    protected override Dictionary<string, string>? CustomEventKeys => config.CustomEventKeys;

    protected override Dictionary<Type, EventDelegate>? CustomEventDelegates => null;

    protected override void OnChangedProps(Dictionary<string, object> changedProps)
    {
    }

    protected override void OnEvent(string name, Dictionary<string, object?>? data)
    {
    }

    protected override Task TrackerSetup() => Task.CompletedTask;

    protected override void SetUserId(string? userId)
    {
    }
}
