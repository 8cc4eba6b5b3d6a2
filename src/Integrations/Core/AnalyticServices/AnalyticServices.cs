/*
 * Collects user properties and passes events to the trackers over the signal bus. Track queues an
 * event until Start has completed and sends it at once after that. Start queues the launch event,
 * copies the device facts into the user properties, marks the service started and then drains the
 * queue. Send attaches the properties changed so far and clears them, so each change travels with
 * one event only.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Signals;
using Keelstone.Utilities.Utils;
using Integrations.Core.AnalyticServices.Events;

namespace Integrations.Core.AnalyticServices;

/// <summary>
/// Keeps the user properties and hands every event, with the properties changed since the previous one, to the
/// trackers through <see cref="EventTrackedSignal"/>. Events tracked before <see cref="Start"/> wait for it, in order.
/// </summary>
public class AnalyticServices : IAnalyticServices
{
    private const string InstallDateFormat = "yyyyMMdd";

    private readonly DeviceInfo _deviceInfo;
    private readonly SignalBus _signalBus;
    /// <summary>
    /// One instance serves every send, so a handler must read it before it returns.
    /// </summary>
    private readonly EventTrackedSignal _eventTrackedSignal = new();
    private readonly TaskCompletionSource<bool> _started = new();
    private readonly Queue<IEvent> _waiting = new();

    public AnalyticServices(DeviceInfo deviceInfo, SignalBus signalBus)
    {
        _deviceInfo = deviceInfo ?? throw new ArgumentNullException(nameof(deviceInfo));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        UserProperties = new UserProperties(this);
    }

    public UserProperties UserProperties { get; }

    /// <summary>Completes with true at the end of <see cref="Start"/>.</summary>
    public Task<bool> Started => _started.Task;

    public void Start()
    {
        if (_started.Task.IsCompleted) return;
        // Not started yet, so this joins the queue behind events tracked earlier. Reading
        // InstallId also stamps a new install's date, which SetStartProperties needs.
        Track(new GameLaunched { InstallId = _deviceInfo.InstallId, FirstLaunch = _deviceInfo.IsFirstLaunch });
        // Must precede SetStartProperties, which copies Platform into the user properties.
        _deviceInfo.Platform = AnalyticPlatform.PlatformName;
        SetStartProperties();
        UserProperties.PropertyChanged += (_, e) =>
        {
            if (e.PropertyName == nameof(UserProperties.UserId)) _signalBus.Fire(new SetUserIdSignal(UserProperties.UserId));
        };
        // From here on Track sends directly instead of queueing. The first event released below
        // carries the start properties.
        _started.TrySetResult(true);
        // Released in the order they were tracked, before anything tracked after this call.
        while (_waiting.Count > 0) Send(_waiting.Dequeue());
    }

    public void Track(IEvent trackedEvent)
    {
        ArgumentNullException.ThrowIfNull(trackedEvent);
        if (_started.Task.IsCompleted) Send(trackedEvent);
        else _waiting.Enqueue(trackedEvent);
    }

    private void Send(IEvent trackedEvent)
    {
        var changed = UserProperties.ChangedProps;
        _eventTrackedSignal.TrackedEvent = trackedEvent;
        // Copied because the live map is cleared below, while BaseTracker may still be waiting for
        // its back end before it reads the changes.
        _eventTrackedSignal.ChangedProps = changed.Count > 0 ? new Dictionary<string, object>(changed) : null;
        try
        {
            _signalBus.Fire(_eventTrackedSignal);
        }
        finally
        {
            // Runs even when a handler throws, so the next event does not repeat these changes.
            changed.Clear();
        }
    }

    private void SetStartProperties()
    {
        var p = UserProperties;
        var d = _deviceInfo;
        p.DeviceLanguage = d.Language;
        p.DeviceLocale = DeviceLanguage.Current;
        p.DeviceCountry = d.Country;
        p.DeviceModel = AnalyticPlatform.DeviceModel;
        p.DeviceMake = d.Make;
        p.DeviceFamily = d.Family;
        p.DeviceVendorId = d.AndroidId;
        p.DeviceAdvertisingId = d.Gaid;
        p.PlatformName = d.Platform;
        p.PlatformVersion = d.OSVersion;
        p.GameVersionName = d.GameVersion;
        p.GameVersionCode = d.GameBuildNumber;
        p.GameBundleId = d.BundleId;
        p.GameIsTestflight = d.IsTestflightBuild;
        p.GameInstallMode = AnalyticPlatform.InstallMode.ToString().ToLowerInvariant();
        p.InstallId = d.InstallId;

        var dateText = d.InstallDateText;
        // Without a stored date the three install properties stay unset; everything above is
        // already filled.
        if (dateText is null) return;
        if (!DateTime.TryParse(dateText, CultureInfo.InvariantCulture, DateTimeStyles.None, out var installDate))
        {
            // Only a hand-edited store gets here; the install facts are left out rather than guessed.
            EngineLog.Warning($"Analytics: the install date \"{dateText}\" does not parse; install date, age and timestamp are not set");
            return;
        }
        p.InstallDate = installDate.ToString(InstallDateFormat, CultureInfo.InvariantCulture);
        // Milliseconds since 1970: an install at midnight on 2 January 1970 gives 86400000.
        p.InstallTimestamp = (installDate - DateTime.UnixEpoch).TotalMilliseconds;
        // Whole days, cut off by the cast: 47 hours after the install gives 1.
        p.InstallAge = (int)(AnalyticClock.UtcNow - installDate).TotalDays;
    }
}
