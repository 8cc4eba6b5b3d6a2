/*
 * Reads and changes four player settings held in two injected records: sound and music are volumes
 * in the sound record, vibration and flash-light are booleans in the user-setting record. The
 * controller keeps no copy, so each read gives the record's present value. Sound or music counts
 * as on while its volume is above 0, so there is no separate flag to keep in step.
 */
using Keelstone.Utilities.UserData;
using Panekit.Models;

namespace Panekit.Services;

/// <summary>The sound, music, vibration and flash-light switches. Nothing here saves: the next save of all records does.</summary>
public sealed class PanekitSettingDataController : IPanekitControllerData
{
    private readonly PanekitUserSettingData _panekitUserSettingData;
    private readonly SoundSetting _soundSetting;

    public PanekitSettingDataController(PanekitUserSettingData panekitUserSettingData, SoundSetting soundSetting)
    {
        _panekitUserSettingData = panekitUserSettingData ?? throw new ArgumentNullException(nameof(panekitUserSettingData));
        _soundSetting = soundSetting ?? throw new ArgumentNullException(nameof(soundSetting));
    }

    public bool IsSoundOn => SoundValue > 0f;

    public bool IsMusicOn => MusicValue > 0f;

    public float SoundValue => _soundSetting.SoundValue.Value;

    public float MusicValue => _soundSetting.MusicValue.Value;

    public bool IsVibrationOn => _panekitUserSettingData.IsVibrationEnable;

    public bool IsFlashLightOn => _panekitUserSettingData.IsFlashLightEnable;

    /// <summary>Off when the sound is on, else full.</summary>
    public void SetSoundOnOff() => _soundSetting.SoundValue.Value = IsSoundOn ? 0f : 1f;

    /// <summary>
    /// Switching back on gives full volume, not the earlier one: 0.4 goes to 0, then to 1.
    /// </summary>
    public void SetMusicOnOff() => _soundSetting.MusicValue.Value = IsMusicOn ? 0f : 1f;

    /// <summary>
    /// Clamped to 0 to 1, so 1.5 is stored as 1; storing 0 also makes IsSoundOn false.
    /// </summary>
    public void SetSoundValue(float value) => _soundSetting.SoundValue.Value = Math.Clamp(value, 0f, 1f);

    public void SetMusicValue(float value) => _soundSetting.MusicValue.Value = Math.Clamp(value, 0f, 1f);

    public void SetVibrationOnOff() => _panekitUserSettingData.IsVibrationEnable = !_panekitUserSettingData.IsVibrationEnable;

    public void SetFlashLightOnOff() => _panekitUserSettingData.IsFlashLightEnable = !_panekitUserSettingData.IsFlashLightEnable;
}
