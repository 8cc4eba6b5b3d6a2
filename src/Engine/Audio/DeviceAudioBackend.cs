/*
 * Gives each voice its own SoundEffectInstance, so volume, pitch and looping can differ between
 * voices of the same clip. The voice converts engine values to the ranges the device accepts, and
 * turns two device exceptions into log warnings so that callers need not handle them. The source
 * path and one-shot flag have no effect on what is played here.
 */
using Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Engine.Audio;

/// <summary>Plays through the sound device with MonoGame's sound effects, one instance per voice.</summary>
public sealed class DeviceAudioBackend : IAudioBackend
{
    /// <summary>
    /// Static, so all voices share it: once the limit has been reported, later refusals are silent
    /// for the rest of the process.
    /// </summary>
    private static bool _limitWarned;

    public string Name => "device";

    public IAudioVoice CreateVoice(AudioClip clip, string sourcePath, bool oneShot) => new DeviceVoice(clip, clip.GetSoundEffect().CreateInstance());

    private sealed class DeviceVoice(AudioClip clip, SoundEffectInstance instance) : IAudioVoice
    {
        private float _pitch = 1f;

        public AudioClip Clip { get; } = clip;

        public float Volume
        {
            get => instance.Volume;
            set => instance.Volume = Math.Clamp(value, 0f, 1f);
        }

        public float Pitch
        {
            get => _pitch;
            set
            {
                // The factor is kept as given because the device value cannot return it: 4 has a
                // log2 of 2, which is clamped to 1 (double speed), yet the getter still answers 4.
                // A factor of 0.5 becomes -1. Zero and negative factors have no usable logarithm
                // and play at normal speed.
                _pitch = value;
                // The device takes octaves in [-1, 1]; our pitch is a speed factor.
                instance.Pitch = value > 0 ? Math.Clamp(MathF.Log2(value), -1f, 1f) : 0f;
            }
        }

        public bool IsLooped
        {
            get => instance.IsLooped;
            set
            {
                try { instance.IsLooped = value; }
                catch (InvalidOperationException e) { EngineLog.Warning($"Cannot change looping of '{Clip.Name}' while it plays: {e.Message}"); }
            }
        }

        public void Play()
        {
            try
            {
                instance.Play();
            }
            catch (InstancePlayLimitException)
            {
                // The device's voice limit: this sound stays silent rather than failing the caller.
                if (_limitWarned) return;
                _limitWarned = true;
                EngineLog.Warning("Too many sounds at once; extra sounds are silent.");
            }
        }

        public void Pause() => instance.Pause();

        public void Resume() => instance.Resume();

        public void Stop() => instance.Stop();

        public void Dispose()
        {
            instance.Stop();
            instance.Dispose();
        }
    }
}
