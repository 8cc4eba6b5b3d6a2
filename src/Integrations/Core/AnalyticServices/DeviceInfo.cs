using System.Globalization;
using Engine.Preferences;

namespace Integrations.Core.AnalyticServices;

/// <summary>
/// Device and install facts for analytics. Only <see cref="Platform"/> is ever filled; the install identity lives in
/// the preference store and is flushed as soon as it is written, so a crash cannot make a second install of the run.
/// </summary>
public class DeviceInfo
{
    public const string Store = "unknown";
    public const string InstallIdKey = "sdk.install_id";
    public const string InstallDateKey = "sdk.install_date";
    public const string FirstLaunchKey = "sdk.game_previously_lanched";

    private readonly PreferenceStore _preferences;

    public DeviceInfo(PreferenceStore preferences)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
    }

    public string? BundleId { get; internal set; }
    public string? GameVersion { get; internal set; }
    public string? GameBuildNumber { get; internal set; }
    public string? Language { get; internal set; }
    public string? Country { get; internal set; }
    public string? OSVersion { get; internal set; }
    public string? Family { get; internal set; }
    public string? Make { get; internal set; }
    public string? Platform { get; internal set; }
    public string? Gaid { get; internal set; }
    public string? AndroidId { get; internal set; }
    public string? Idfa { get; internal set; }
    public string? Idfv { get; internal set; }
    public string? ASHWID { get; internal set; }
    public string? UWPAdvertisingId { get; internal set; }
    public string? UWPDeviceManufacturer { get; internal set; }
    public string? UWPLanguage { get; internal set; }
    public string? UWPCountry { get; internal set; }
    public string? UWPOSVersion { get; internal set; }
    public string? UWPFamily { get; internal set; }
    public bool IsTestflightBuild { get; internal set; }

    /// <summary>The install id; the first read after install makes it (a GUID, "D" form) and stamps the install date.</summary>
    public string InstallId
    {
        get
        {
            if (!_preferences.HasKey(InstallIdKey))
            {
                _preferences.SetString(InstallIdKey, Guid.NewGuid().ToString("D"));
                _preferences.SetString(InstallDateKey, AnalyticClock.UtcNow.ToString(CultureInfo.InvariantCulture));
                _preferences.Save();
            }
            return _preferences.GetString(InstallIdKey);
        }
    }

    /// <summary>True for the first read after install only.</summary>
    public bool IsFirstLaunch
    {
        get
        {
            if (_preferences.HasKey(FirstLaunchKey)) return false;
            _preferences.SetInt(FirstLaunchKey, 1);
            _preferences.Save();
            return true;
        }
    }

    /// <summary>The stored install date text (UTC, invariant general form); none before the install id was made.</summary>
    public string? InstallDateText => _preferences.HasKey(InstallDateKey) ? _preferences.GetString(InstallDateKey) : null;

    /// <summary>Fills what the platform tells; nothing calls it.</summary>
    public void ScrapeDeviceData() => Platform = AnalyticPlatform.PlatformName;
}
