/*
 * Checks each event before it reaches the analytics back end. OnEvent tests the event name, then
 * CheckConventions tests the parameters, and only an event that passes both goes on to
 * FirebaseAnalytics, which turns the values into typed parameters. A refused event leaves an error
 * line and is dropped without an exception. The customization config supplies the ignored events,
 * included events and custom keys, and readiness is signalled through one task source.
 */
using Engine.Diagnostics;
using Engine.Signals;
using Newtonsoft.Json;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Trackers;

namespace Integrations.ServiceImplementation.FirebaseAnalyticTracker;

/// <summary>
/// Sends events, user properties and the user id to the analytics back end, refusing with an error line whatever
/// would break its naming rules or value limits.
/// </summary>
public class FirebaseAnalyticTracker : BaseTracker
{
    // Made before the base constructor, which already runs TrackerSetup.
    private readonly TaskCompletionSource<bool> _trackerReady = new();
    private readonly AnalyticsEventCustomizationConfig _customizationConfig;

    public FirebaseAnalyticTracker(SignalBus signalBus, AnalyticConfig analyticConfig, AnalyticsEventCustomizationConfig customizationConfig)
        : base(signalBus, analyticConfig)
    {
        _customizationConfig = customizationConfig ?? throw new ArgumentNullException(nameof(customizationConfig));
    }

    protected override TaskCompletionSource<bool> TrackerReady => _trackerReady;

    /// <summary>
    /// The config field is assigned only after the base constructor returns, so a read from inside
    /// that constructor finds null; the null-conditional access here and in the next two properties
    /// keeps such a read from throwing.
    /// </summary>
    protected override HashSet<Type>? IgnoreEvents => _customizationConfig?.IgnoreEvents;

    protected override HashSet<string> IncludeEvents => _customizationConfig?.IncludeEvents ?? [];

    protected override Dictionary<string, string>? CustomEventKeys => _customizationConfig?.CustomEventKeys;

    protected override Dictionary<Type, EventDelegate>? CustomEventDelegates => null;

    protected override void OnChangedProps(Dictionary<string, object> changedProps) => FirebaseAnalytics.SetUserProperty(changedProps);

    protected override void OnEvent(string name, Dictionary<string, object?>? data)
    {
        var nameCheck = FirebaseExtension.IsNameValid(name);
        if (nameCheck != FirebaseExtension.Valid)
        {
            EngineLog.Error("Firebase: Event name error: " + name + " " + nameCheck);
            return;
        }
        if (data is null)
        {
            FirebaseAnalytics.LogEvent(name);
            EngineLog.Info("Firebase: OnEvent - " + name);
            return;
        }
        if (!CheckConventions(data)) return;
        EngineLog.Info("Firebase: OnEvent - " + name + " - " + JsonConvert.SerializeObject(data));
        switch (data.Count)
        {
            case >= 2:
                FirebaseAnalytics.LogEvent(name, data);
                break;
            case 1:
                // The value is statically an object, so the call binds to the object overload,
                // which picks the parameter type at run time: an int 5 is sent as a long, a bool
                // as its JSON text.
                var (key, value) = data.First();
                FirebaseAnalytics.LogEvent(name, key, value);
                break;
            // An empty map is logged as a bare event, just as a null one is.
            default:
                FirebaseAnalytics.LogEvent(name);
                break;
        }
    }

    protected override Task TrackerSetup()
    {
        // The first call completes the source; later calls stop here, so setup can run more than
        // once.
        if (_trackerReady.Task.IsCompleted) return Task.CompletedTask;
        _trackerReady.TrySetResult(true);
        return _trackerReady.Task;
    }

    protected override void SetUserId(string? userId) => FirebaseAnalytics.SetUserId(userId);

    /// <summary>Stops at the first bad entry: one broken parameter refuses the whole event.</summary>
    private static bool CheckConventions(Dictionary<string, object?> data)
    {
        foreach (var entry in data)
        {
            var nameCheck = FirebaseExtension.IsNameValid(entry.Key);
            if (nameCheck != FirebaseExtension.Valid)
            {
                EngineLog.Error(string.Format("Parameter name error: {0} {1}", entry, nameCheck));
                return false;
            }
            // A text of 100 characters passes and one of 101 is refused; null passes and is sent
            // as the JSON text null.
            var valueCheck = FirebaseExtension.IsParameterValueValid(entry.Value);
            if (valueCheck != FirebaseExtension.Valid)
            {
                EngineLog.Error(string.Format("Parameter value error: {0} {1}", entry.Value, valueCheck));
                return false;
            }
        }
        return true;
    }
}
