/*
 * Stands in for the audio and vibration services so that tests can check what feedback the game
 * asked for without producing any. Calls to play a sound or a preset append to lists in call
 * order, repeats included, and calls to stop sounds raise a counter. Playlist, pause, resume and
 * custom vibration calls leave no trace.
 */
using Keelstone.Utilities.AudioService;
using Panekit.Services;
using Panekit.Services.Feedback.Vibration;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Bom;

/// <summary>The sounds played, by key, and how often every sound effect was silenced.</summary>
public sealed class RecordingSounds : IAudioService
{
    public List<string> Played { get; } = new();

    /// <summary>
    /// Counts StopAllSound and StopAll together, so a test cannot tell which of the two was called.
    /// </summary>
    public int SoundStops { get; private set; }

    public void PlaySound(string name, Engine.Audio.AudioSource sender) => Played.Add(name);

    public void PlaySound(string name, bool isLoop = false, float volumeScale = 1f, float fadeSeconds = 1f) => Played.Add(name);

    public void StopAllSound() => SoundStops++;

    public void StopAll() => SoundStops++;

    public void PlayPlayList(string musicName, bool random = false, float volumeScale = 1f, float fadeSeconds = 1f, bool persist = false)
    {
    }

    public void StopPlayList()
    {
    }

    public void StopAllPlayList()
    {
    }

    public void PauseEverything()
    {
    }

    public void ResumeEverything()
    {
    }
}

/// <summary>The haptic presets asked for.</summary>
public sealed class RecordingVibration : IVibrationService
{
    public List<VibrationPresetType> Presets { get; } = new();

    public void PlayPresetType(VibrationPresetType vibrationPresetType) => Presets.Add(vibrationPresetType);

    public void PlayEmphasis(float amplitude, float frequency)
    {
    }

    public void PlayConstant(float amplitude, float frequency, float duration)
    {
    }
}
