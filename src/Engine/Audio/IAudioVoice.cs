namespace Engine.Audio;

/// <summary>One playing sound on a backend. Timing and the end of a clip are tracked by the audio source, not here.</summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }

    /// <summary>0 to 1, already multiplied by every mixing factor.</summary>
    float Volume { get; set; }

    /// <summary>Playback speed factor, 1 = normal.</summary>
    float Pitch { get; set; }

    bool IsLooped { get; set; }

    void Play();

    void Pause();

    void Resume();

    void Stop();
}
