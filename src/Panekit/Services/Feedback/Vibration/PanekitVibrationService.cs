using System.Globalization;
using Keelstone.Utilities.LogService;

namespace Panekit.Services.Feedback.Vibration;

/// <summary>
/// Haptics for a device that has none: with the vibration switch on, each request is written to the log as the
/// haptic it would play; with it off nothing happens, not even the check of the preset.
/// </summary>
public sealed class PanekitVibrationService : IVibrationService
{
    private readonly PanekitSettingDataController _settings;
    private readonly ILogService _log;

    public PanekitVibrationService(PanekitSettingDataController settings, ILogService log)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>Whether the device plays haptics; a desktop does not.</summary>
    public bool hapticsSupported => false;

    /// <exception cref="ArgumentOutOfRangeException">The preset lies outside -1 to 8 (only while vibration is on).</exception>
    public void PlayPresetType(VibrationPresetType vibrationPresetType)
    {
        if (!_settings.IsVibrationOn) return;
        if ((int)vibrationPresetType is < -1 or > 8)
            throw new ArgumentOutOfRangeException(nameof(vibrationPresetType), vibrationPresetType, "No haptic preset has this value.");
        if (vibrationPresetType != VibrationPresetType.None) Play($"preset {vibrationPresetType}");
    }

    public void PlayEmphasis(float amplitude, float frequency)
    {
        if (!_settings.IsVibrationOn) return;
        Play(string.Create(CultureInfo.InvariantCulture, $"emphasis amplitude {amplitude} frequency {frequency}"));
    }

    public void PlayConstant(float amplitude, float frequency, float duration)
    {
        if (!_settings.IsVibrationOn) return;
        Play(string.Create(CultureInfo.InvariantCulture, $"constant amplitude {amplitude} frequency {frequency} for {duration} s"));
    }

    private void Play(string haptic) => _log.Log("vibration: " + haptic + (hapticsSupported ? "" : " (no haptics on this device)"));
}
