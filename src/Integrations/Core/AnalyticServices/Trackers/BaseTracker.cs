using System.Reflection;
using Engine.Signals;
using Engine.Tasks;
using Integrations.Core.AnalyticServices.Events;

namespace Integrations.Core.AnalyticServices.Trackers;
using Keelstone.Utilities.Extension;

/// <summary>
/// Forwards the service's events to one analytics back end: waits for it to be ready, passes changed user properties
/// on, routes special event classes to their own handlers, drops ignored ones, names each event and turns the record
/// into a parameter map. Construction starts <see cref="TrackerSetup"/>, so subclasses make <see cref="TrackerReady"/>
/// in a field initializer, which runs before this constructor.
/// </summary>
public abstract class BaseTracker
{
    protected readonly AnalyticConfig analyticConfig;

    private readonly HashSet<Type>? _ignoreEvents = null;
    private readonly HashSet<string> _includeEvents = new();
    private readonly Dictionary<string, string>? _customEventKeys = null;

    protected BaseTracker(SignalBus signalBus, AnalyticConfig analyticConfig)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        this.analyticConfig = analyticConfig ?? throw new ArgumentNullException(nameof(analyticConfig));
        signalBus.Subscribe<EventTrackedSignal>(OnEventTracked);
        signalBus.Subscribe<SetUserIdSignal>(s => SetUserId(s.UserId));
        TrackerSetup().Forget();
    }

    /// <summary>Completed when the back end can take events.</summary>
    protected abstract TaskCompletionSource<bool> TrackerReady { get; }

    /// <summary>Event classes this tracker never sends.</summary>
    protected virtual HashSet<Type>? IgnoreEvents => _ignoreEvents;

    /// <summary>When not empty, only these final names are sent.</summary>
    protected virtual HashSet<string> IncludeEvents => _includeEvents;

    /// <summary>Class or member names to the names sent instead.</summary>
    protected virtual Dictionary<string, string>? CustomEventKeys => _customEventKeys;

    /// <summary>Event classes handled by a handler of their own, outside the ignore and include rules.</summary>
    protected abstract Dictionary<Type, EventDelegate>? CustomEventDelegates { get; }

    protected abstract void OnChangedProps(Dictionary<string, object> changedProps);

    protected abstract void OnEvent(string name, Dictionary<string, object?>? data);

    /// <summary>Brings the back end up and completes <see cref="TrackerReady"/>.</summary>
    protected abstract Task TrackerSetup();

    protected abstract void SetUserId(string? userId);

    /// <summary>The custom key of a class or member name, else its snake_case form.</summary>
    public string GetCorrectName(string rawName)
    {
        var keys = CustomEventKeys;
        return keys != null && keys.TryGetValue(rawName, out var custom) ? custom : rawName.ToSnakeCase();
    }

    /// <summary>Public fields, then public properties (inherited ones included), under their final names.</summary>
    public Dictionary<string, object?> ConvertObjectToDic(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var type = record.GetType();
        var data = new Dictionary<string, object?>();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            data.Add(GetCorrectName(field.Name), field.GetValue(record));
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanRead || property.GetIndexParameters().Length > 0) continue;
            data.Add(GetCorrectName(property.Name), property.GetValue(record));
        }
        return data;
    }

    private void OnEventTracked(EventTrackedSignal signal)
    {
        // The signal is reused for the next event: take what it carries now.
        var trackedEvent = signal.TrackedEvent;
        var changedProps = signal.ChangedProps;
        if (trackedEvent is null) return;
        HandleAsync(trackedEvent, changedProps).Forget();
    }

    private async Task HandleAsync(IEvent trackedEvent, Dictionary<string, object>? changedProps)
    {
        var ready = TrackerReady.Task;
        if (ready.IsCanceled || ready.IsFaulted) return;
        await ready;
        if (changedProps != null) OnChangedProps(changedProps);

        var type = trackedEvent.GetType();
        var delegates = CustomEventDelegates;
        if (delegates != null && delegates.TryGetValue(type, out var handler))
        {
            handler(trackedEvent, changedProps);
            return;
        }
        if (IgnoreEvents?.Contains(type) == true) return;

        string name;
        Dictionary<string, object?>? data;
        if (trackedEvent is CustomEvent custom)
        {
            name = custom.EventName;
            data = custom.EventProperties;
        }
        else
        {
            name = GetCorrectName(type.Name);
            data = ConvertObjectToDic(trackedEvent);
        }
        if (string.IsNullOrEmpty(name)) return;
        var include = IncludeEvents;
        if (include.Count == 0 || include.Contains(name)) OnEvent(name, data);
    }
}
