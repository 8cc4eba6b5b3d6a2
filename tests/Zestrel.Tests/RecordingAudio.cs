/*
 * Replaces the audio service in tests: both PlaySound overloads append just the name to one list
 * in call order, and the playlist and pause calls do nothing.
 */
using Keelstone.Utilities.AudioService;

namespace Vornic.Zestrel.Tests;

/// <summary>Keeps the names of the sounds asked for and counts the calls that silence every sound effect.</summary>
public sealed class RecordingAudio : IAudioService
{
    public List<string> Played { get; } = new();

    public int SoundStops { get; private set; }

    public void PlaySound(string name, Engine.Audio.AudioSource sender) => Played.Add(name);

    public void PlaySound(string name, bool isLoop = false, float volumeScale = 1f, float fadeSeconds = 1f) => Played.Add(name);

    /// <summary>
    /// Shares its counter with StopAll, so SoundStops tells how many such calls came but not which
    /// of the two was used.
    /// </summary>
    public void StopAllSound() => SoundStops++;

    public void StopAll() => SoundStops++;

    public void PlayPlayList(string musicName, bool random = false, float volumeScale = 1f, float fadeSeconds = 1f, bool persist = false) { }

    public void StopPlayList() { }

    public void StopAllPlayList() { }

    public void PauseEverything() { }

    public void ResumeEverything() { }
}
