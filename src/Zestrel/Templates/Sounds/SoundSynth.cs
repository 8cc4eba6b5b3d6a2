using Engine.Audio;

namespace Vornic.Zestrel.Templates.Sounds;

/// <summary>
/// The game's sounds are synthesised here rather than shipped: a voice function gives each sample from the time in
/// seconds, with small building blocks (tones, a seeded noise, envelopes, a one-pole filter) to write it from. The
/// same seed gives the same clip every run.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>Renders <paramref name="seconds"/> of a mono voice; samples are clipped to [-1, 1].</summary>
    public static AudioClip Render(string name, float seconds, Func<float, float> voice)
    {
        ArgumentNullException.ThrowIfNull(voice);
        var samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(voice(i / (float)SampleRate), -1f, 1f);
        return AudioClip.FromSamples(name, samples, SampleRate);
    }

    public static float Sine(float phase) => MathF.Sin(phase * 2f * MathF.PI);

    /// <summary>The phase (in turns) at <paramref name="t"/> of a tone gliding exponentially from <paramref name="from"/> to <paramref name="to"/> Hz at <paramref name="rate"/> per second.</summary>
    public static float Glide(float t, float from, float to, float rate) =>
        to * t + (from - to) * (1f - MathF.Exp(-rate * t)) / rate;

    /// <summary>A linear rise over <paramref name="attack"/> seconds, then an exponential fall at <paramref name="decay"/> per second.</summary>
    public static float Envelope(float t, float attack, float decay) =>
        t < attack ? t / MathF.Max(attack, 1e-5f) : MathF.Exp(-(t - attack) * decay);

    /// <summary>A deterministic white noise in [-1, 1] and a one-pole low-pass over it.</summary>
    public sealed class Noise(int seed, float smoothing = 0f)
    {
        private readonly Random _random = new(seed);
        private float _last;

        public float Next()
        {
            var white = (float)(_random.NextDouble() * 2.0 - 1.0);
            _last += (white - _last) * (1f - smoothing);
            return _last;
        }
    }
}
