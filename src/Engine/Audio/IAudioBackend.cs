namespace Engine.Audio;

/// <summary>Makes voices: the sound device, or the silent recorder used headless, in tests and without a device.</summary>
public interface IAudioBackend
{
    string Name { get; }

    /// <summary>A stopped voice for <paramref name="clip"/>; <paramref name="sourcePath"/> names the playing object.</summary>
    IAudioVoice CreateVoice(AudioClip clip, string sourcePath, bool oneShot);
}
