using System.ComponentModel;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Integrations.Core.AnalyticServices.Events;

namespace Integrations.Core.AnalyticServices;
using Keelstone.Utilities.Extension;

/// <summary>
/// The user properties of the run, stored under the snake_case forms of their names. Every change is kept in
/// <see cref="ChangedProps"/> until the service hands it to the trackers with the next event. Not persisted.
/// </summary>
public class UserProperties : INotifyPropertyChanged
{
    private readonly IAnalyticServices _analyticServices;
    private readonly Dictionary<string, object> _store = new();
    private PropertyChangedEventHandler? _propertyChanged;

    public UserProperties(IAnalyticServices analyticServices)
    {
        _analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
    }

    /// <summary>Raised after every change, with the name the writer used (not its snake_case key).</summary>
    public virtual event PropertyChangedEventHandler? PropertyChanged
    {
        // Compare-and-swap so handlers may be added from any thread.
        add
        {
            PropertyChangedEventHandler? current, updated;
            do
            {
                current = _propertyChanged;
                updated = (PropertyChangedEventHandler?)Delegate.Combine(current, value);
            } while (Interlocked.CompareExchange(ref _propertyChanged, updated, current) != current);
        }
        remove
        {
            PropertyChangedEventHandler? current, updated;
            do
            {
                current = _propertyChanged;
                updated = (PropertyChangedEventHandler?)Delegate.Remove(current, value);
            } while (Interlocked.CompareExchange(ref _propertyChanged, updated, current) != current);
        }
    }

    /// <summary>The properties changed since the last tracked event, by snake_case key.</summary>
    public Dictionary<string, object> ChangedProps { get; } = new();

    /// <summary>Sets any property by name; the name is stored under its snake_case form.</summary>
    public object? this[string key]
    {
        set => SetValue(value, key);
    }

    /// <summary>Fires <see cref="SetUserIdSignal"/> once the service has started.</summary>
    public string? UserId { get => GetValue<string>(); set => SetValue(value); }
    public string? UserIdGamecenter { get => GetValue<string>(); set => SetValue(value); }
    public string? UserIdGoogleplay { get => GetValue<string>(); set => SetValue(value); }
    public string? UserIdFacebook { get => GetValue<string>(); set => SetValue(value); }
    public string? UserCsLevel { get => GetValue<string>(); set => SetValue(value); }
    public bool ConsentAds { get => GetValue<bool>(); internal set => SetValue(value); }
    public bool ConsentAge { get => GetValue<bool>(); internal set => SetValue(value); }

    /// <summary>A change records the previous text in <see cref="LocationPrev"/> and tracks a <see cref="LocationChange"/>.</summary>
    public string? Location
    {
        get => GetValue<string>();
        set
        {
            var previous = Location;
            if (value == previous) return;
            SetValue(value);
            SetValue(previous, nameof(LocationPrev));
            _analyticServices.Track(new LocationChange(value, previous));
        }
    }

    public string? LocationPrev { get => GetValue<string>(); internal set => SetValue(value); }
    public string? GameBundleId { get => GetValue<string>(); internal set => SetValue(value); }
    public string? GameVersionName { get => GetValue<string>(); internal set => SetValue(value); }
    public string? GameVersionCode { get => GetValue<string>(); internal set => SetValue(value); }
    public string? GameEnvironment { get => GetValue<string>(); internal set => SetValue(value); }
    public bool GameIsTestflight { get => GetValue<bool>(); internal set => SetValue(value); }
    public string? GameInstallMode { get => GetValue<string>(); internal set => SetValue(value); }
    public string? GameName { get => GetValue<string>(); internal set => SetValue(value); }
    public string? GameId { get => GetValue<string>(); internal set => SetValue(value); }
    public bool GameValidApp { get => GetValue<bool>(); set => SetValue(value); }
    public string? PlatformName { get => GetValue<string>(); internal set => SetValue(value); }
    public string? PlatformVersion { get => GetValue<string>(); internal set => SetValue(value); }
    public string? DeviceLanguage { get => GetValue<string>(); internal set => SetValue(value); }
    public string? DeviceLocale { get => GetValue<string>(); internal set => SetValue(value); }
    public string? DeviceCountry { get => GetValue<string>(); internal set => SetValue(value); }
    public string? DeviceModel { get => GetValue<string>(); internal set => SetValue(value); }
    public bool DeviceIsTest { get => GetValue<bool>(); internal set => SetValue(value); }
    public string? DeviceMake { get => GetValue<string>(); internal set => SetValue(value); }
    public string? DeviceFamily { get => GetValue<string>(); internal set => SetValue(value); }
    public string? DeviceVendorId { get => GetValue<string>(); internal set => SetValue(value); }
    public string? DeviceAdvertisingId { get => GetValue<string>(); internal set => SetValue(value); }
    public string? DeviceAppHardwareId { get => GetValue<string>(); internal set => SetValue(value); }
    public string? InstallId { get => GetValue<string>(); internal set => SetValue(value); }

    /// <summary>The install date as "yyyyMMdd".</summary>
    public string? InstallDate { get => GetValue<string>(); internal set => SetValue(value); }

    /// <summary>Whole days from the install date to now (UTC).</summary>
    public int InstallAge { get => GetValue<int>(); internal set => SetValue(value); }

    /// <summary>Milliseconds from 1970-01-01 to the install date.</summary>
    public double InstallTimestamp { get => GetValue<double>(); internal set => SetValue(value); }

    /// <summary>The value under the name's key when it has type <typeparamref name="T"/>; the type's default otherwise.</summary>
    protected T? GetValue<T>([CallerMemberName] string propertyName = "")
    {
        var key = propertyName.ToSnakeCase();
        if (!_store.TryGetValue(key, out var value)) return default;
        if (value is T typed) return typed;
        EngineLog.Error(string.Format("attempted to get {0} by wrong type {1}", key, typeof(T)));
        return default;
    }

    /// <summary>Stores a new value and records it as changed; absent values and equal values change nothing.</summary>
    protected void SetValue(object? value, [CallerMemberName] string propertyName = "")
    {
        if (value is null) return;
        var key = propertyName.ToSnakeCase();
        // The value's own equality: a boxed int 5 differs from a boxed long 5.
        if (_store.TryGetValue(key, out var current) && current.Equals(value)) return;
        _store[key] = value;
        ChangedProps[key] = value;
        _propertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }
}
