/*
 * Lets a test check how often audio was paused and resumed, and whether it ended up paused. The
 * flag does not nest: after two pauses and one resume the counts are 2 and 1, but Paused is
 * already false. The playback methods do nothing, so sounds leave no trace here.
 */
using Keelstone.Utilities.AudioService;

namespace Panekit.Tests.ThirdPartyServices.Support;

/// <summary>An audio service that counts pauses and resumes and, like the real one, holds one paused flag.</summary>
public sealed class CountingAudioService : IAudioService
{
    public int Pauses { get; private set; }

    public int Resumes { get; private set; }

    public bool Paused { get; private set; }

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

    public void PlaySound(string name, Engine.Audio.AudioSource sender)
    {
    }

    public void PlaySound(string name, bool isLoop = false, float volumeScale = 1f, float fadeSeconds = 1f)
    {
    }

    public void StopAllSound()
    {
    }

    public void StopAll()
    {
    }

    public void PlayPlayList(string musicName, bool random = false, float volumeScale = 1f, float fadeSeconds = 1f, bool persist = false)
    {
    }

    public void StopPlayList()
    {
    }

    public void StopAllPlayList()
    {
    }
}
