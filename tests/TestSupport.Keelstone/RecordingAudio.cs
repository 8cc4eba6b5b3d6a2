using Keelstone.Utilities.AudioService;

namespace TestSupport;

/// <summary>
/// An audio service that plays nothing and keeps what it was asked: the sounds' names, the calls that silence every
/// sound effect, and the pauses and resumes with, as the real one, a single paused flag.
/// </summary>
public sealed class RecordingAudio : IAudioService
{
    public List<string> Played { get; } = new();

    public int SoundStops { get; private set; }

    public int Pauses { get; private set; }

    public int Resumes { get; private set; }

    public bool Paused { get; private set; }

    public void PlaySound(string name, Engine.Audio.AudioSource sender) => Played.Add(name);

    public void PlaySound(string name, bool isLoop = false, float volumeScale = 1f, float fadeSeconds = 1f) => Played.Add(name);

    public void StopAllSound() => SoundStops++;

    public void StopAll() => SoundStops++;

    public void PlayPlayList(string musicName, bool random = false, float volumeScale = 1f, float fadeSeconds = 1f, bool persist = false) { }

    public void StopPlayList() { }

    public void StopAllPlayList() { }

    public void PauseEverything()
    {
        Pauses++;
        Paused = true;
    }

    public void ResumeEverything()
    {
        Resumes++;
        Paused = false;
    }
}
