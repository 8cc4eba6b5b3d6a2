namespace Keelstone.Utilities.AudioService;

/// <summary>
/// Sound effects and music by asset key. The play operations return at once; loading the clip and taking a pooled
/// source go on as a task on the frame loop, and a failure is logged as an unhandled task error.
/// </summary>
public interface IAudioService
{
    /// <summary>Plays the clip of <paramref name="name"/> once on the caller's <paramref name="sender"/>.</summary>
    void PlaySound(string name, Engine.Audio.AudioSource sender);

    /// <summary>Plays the clip of <paramref name="name"/> once on a pooled source (at full volume scale, without fade),
    /// or as a looping sound with <paramref name="volumeScale"/> and a fade-in of <paramref name="fadeSeconds"/>.</summary>
    void PlaySound(string name, bool isLoop = false, float volumeScale = 1f, float fadeSeconds = 1f);

    /// <summary>Stops every looping and one-shot sound effect; the looping sources go back to the pool. Music goes on.</summary>
    void StopAllSound();

    /// <summary><see cref="StopAllSound"/>, then <see cref="StopPlayList"/>.</summary>
    void StopAll();

    /// <summary>Replaces the current music with the clip of <paramref name="musicName"/>, looping;
    /// <paramref name="random"/> has no effect.</summary>
    void PlayPlayList(string musicName, bool random = false, float volumeScale = 1f, float fadeSeconds = 1f, bool persist = false);

    /// <summary>Stops the current music and returns its source to the pool.</summary>
    void StopPlayList();

    /// <summary>Same as <see cref="StopPlayList"/>.</summary>
    void StopAllPlayList();

    /// <summary>Pauses looping sounds and music, then sets the engine's global audio pause. Not counted.</summary>
    void PauseEverything();

    /// <summary>Clears the global audio pause, then resumes looping sounds and music. One call undoes any number of pauses.</summary>
    void ResumeEverything();
}
