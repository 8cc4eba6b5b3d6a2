using Engine.Assets;
using Engine.Audio;

namespace Vornic.Zestrel.Templates.Sounds;

/// <summary>
/// The syringes' two sounds, synthesised: the swish of a throw and the hiss and squelch of an injection. Each clip is
/// made once per process and shared by every syringe and by the catalogue keys.
/// </summary>
public static class SyringeSounds
{
    public const string ThrowKey = "sfx_syringe_throw";
    public const string InjectKey = "sfx_syringe_inject";

    private const int SampleRate = SoundSynth.SampleRate;

    private static readonly Lazy<AudioClip> ThrowClip = new(() => AudioClip.FromSamples(ThrowKey, Throw(), SampleRate));
    private static readonly Lazy<AudioClip> InjectClip = new(() => AudioClip.FromSamples(InjectKey, Inject(), SampleRate));

    public static AudioClip ThrowSound => ThrowClip.Value;

    public static AudioClip InjectSound => InjectClip.Value;

    /// <summary>Makes both sounds playable by key; keys already there are kept.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterGeneratedSoundOnce(ThrowKey, () => ThrowSound);
        catalog.RegisterGeneratedSoundOnce(InjectKey, () => InjectSound);
    }

    /// <summary>0.22 s of noise through a low-pass that opens and closes: air rushing past.</summary>
    public static float[] Throw()
    {
        var samples = new float[SampleRate * 22 / 100];
        var noise = new Noise(17);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)samples.Length;
            var swell = MathF.Sin(MathF.PI * t);
            // The filter opens with the swell, so the swish rises and falls in pitch as well as in loudness.
            var k = 0.04f + 0.3f * swell;
            low += k * (noise.Next() - low);
            samples[i] = low * swell * swell * 2.2f;
        }
        return samples;
    }

    /// <summary>0.3 s: a short bright hiss of the plunger, then a low wet squelch falling in pitch.</summary>
    public static float[] Inject()
    {
        var samples = new float[SampleRate * 30 / 100];
        var noise = new Noise(29);
        var high = 0f;
        var previous = 0f;
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var s = i / (float)SampleRate;
            var n = noise.Next();
            // A one-pole high-pass leaves the hiss.
            high = 0.8f * (high + n - previous);
            previous = n;
            var hiss = high * MathF.Exp(-s * 18f) * 0.5f;
            var frequency = 180f * MathF.Exp(-s * 5f) + 60f;
            phase += 2f * MathF.PI * frequency / SampleRate;
            var squelch = MathF.Sin(phase + 0.8f * MathF.Sin(phase * 0.5f)) * Envelope(s, 0.03f, 0.25f) * 0.6f;
            samples[i] = hiss + squelch;
        }
        return samples;
    }

    private static float Envelope(float s, float attack, float length)
    {
        if (s < attack) return s / attack;
        return MathF.Max(0f, 1f - (s - attack) / (length - attack));
    }

    /// <summary>White noise in [-1, 1] from a fixed seed, so the sounds are the same every run.</summary>
    private struct Noise(uint seed)
    {
        private uint _state = seed * 2654435761u + 1u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
