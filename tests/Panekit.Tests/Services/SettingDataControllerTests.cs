/*
 * Checks the settings controller directly over a settings record and a sound setting, without a
 * container or a store. The controller writes sound and music levels to the sound setting, and the
 * vibration and flash light flags to the settings record. The tests change values through the
 * controller and read them back from it or from those two objects.
 */
using Keelstone.Utilities.UserData;
using Panekit.Models;
using Panekit.Services;

namespace Panekit.Tests.Services;

public sealed class SettingDataControllerTests
{
    private readonly SoundSetting _sound = new();
    private readonly PanekitUserSettingData _settings = new();
    private readonly PanekitSettingDataController _controller;

    public SettingDataControllerTests() => _controller = new PanekitSettingDataController(_settings, _sound);

    [Theory]
    [InlineData("music", 1.5f, 1f)]
    [InlineData("sound", -2f, 0f)]
    [InlineData("sound", 0.3f, 0.3f)]
    public void Levels_are_clamped_to_zero_to_one(string which, float value, float stored)
    {
        if (which == "music") _controller.SetMusicValue(value);
        else _controller.SetSoundValue(value);

        // Compared without a tolerance: a level already in range, such as 0.3, must be stored
        // unchanged.
        Assert.Equal(stored, which == "music" ? _sound.MusicValue.Value : _sound.SoundValue.Value);
    }

    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0f, 1f)]
    public void The_sound_switch_turns_any_level_off_and_silence_full_on(float level, float after)
    {
        _controller.SetSoundValue(level);
        _controller.SetMusicValue(level);

        // The switch does not remember the earlier level: 0.3 goes to 0, and 0 goes to 1 rather
        // than back to 0.3.
        _controller.SetSoundOnOff();
        _controller.SetMusicOnOff();

        Assert.Equal((after, after, after > 0), (_controller.SoundValue, _controller.MusicValue, _controller.IsSoundOn));
    }

    [Fact]
    public void Vibration_and_flash_light_start_on_and_toggle()
    {
        Assert.Equal((true, true), (_controller.IsVibrationOn, _controller.IsFlashLightOn));

        _controller.SetVibrationOnOff();
        _controller.SetFlashLightOnOff();
        // Flash light is toggled twice and returns to on, while the single vibration toggle leaves
        // it off.
        _controller.SetFlashLightOnOff();

        Assert.Equal((false, true), (_settings.IsVibrationEnable, _settings.IsFlashLightEnable));
    }
}
