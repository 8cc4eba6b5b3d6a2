/*
 * Replaces the win, lose and click sounds with overrides that add the sound's key to Played, in
 * call order and with repeats kept. The base constructor takes an audio service, so it gets one
 * whose methods are empty.
 */
using Keelstone.Utilities.AudioService;

namespace Panekit.Tests.Support;

/// <summary>The sound front, recording the shared sounds asked for instead of playing them.</summary>
public sealed class RecordingSoundServices() : PanekitSoundServices(new SilentAudio())
{
    public List<string> Played { get; } = new();

    /// <summary>
    /// The base method is not called, so the key in Played is the only effect.
    /// </summary>
    public override void PlaySoundWin() => Played.Add(KeySoundWin);

    public override void PlaySoundLose() => Played.Add(KeySoundLose);

    public override void PlaySoundClick() => Played.Add(KeySoundClick);

    /// <summary>
    /// Has no state and records nothing: a sound that reaches it through the base class leaves no
    /// trace in Played.
    /// </summary>
    private sealed class SilentAudio : IAudioService
    {
        public void PlaySound(string name, Engine.Audio.AudioSource sender) { }
        public void PlaySound(string name, bool isLoop = false, float volumeScale = 1f, float fadeSeconds = 1f) { }
        public void StopAllSound() { }
        public void StopAll() { }
        public void PlayPlayList(string musicName, bool random = false, float volumeScale = 1f, float fadeSeconds = 1f, bool persist = false) { }
        public void StopPlayList() { }
        public void StopAllPlayList() { }
        public void PauseEverything() { }
        public void ResumeEverything() { }
    }
}
