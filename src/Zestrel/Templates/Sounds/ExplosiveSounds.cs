using Engine.Assets;
using Engine.Audio;

namespace Vornic.Zestrel.Templates.Sounds;

/// <summary>
/// The explosives' sounds, made in code when first loaded: booms of filtered noise over a falling thump, the
/// firework's crackle and the smoke bomb's hiss. Each is the same every run (fixed seeds).
/// </summary>
public static class ExplosiveSounds
{
    public const string Explosion = "sfx_explosion";
    public const string Grenade = StaticVariable.Sound.GrenadeActiveSound;
    public const string TimeBomb = StaticVariable.Sound.BomActiveSound;
    public const string Firework = StaticVariable.Sound.FireworkExplosionSound;
    public const string Smoke = "sfx_smoke";

    private const int SampleRate = SoundSynth.SampleRate;

    /// <summary>Every key in the order registered.</summary>
    public static readonly string[] Keys = [Explosion, Grenade, TimeBomb, Firework, Smoke];

    /// <summary>Registers the sounds the catalogue does not have yet.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        Add(catalog, Explosion, () => Boom(Explosion, seconds: 1.4f, thump: 70f, brightness: 0.25f, seed: 1));
        Add(catalog, Grenade, () => Boom(Grenade, seconds: 1.1f, thump: 90f, brightness: 0.4f, seed: 2));
        Add(catalog, TimeBomb, () => Boom(TimeBomb, seconds: 1.8f, thump: 55f, brightness: 0.2f, seed: 3));
        Add(catalog, Firework, () => Crackle(Firework, seed: 4));
        Add(catalog, Smoke, () => Hiss(Smoke, seed: 5));
    }

    private static void Add(AssetCatalog catalog, string key, Func<AudioClip> make)
    {
        catalog.RegisterGeneratedSoundOnce(key, make);
    }

    /// <summary>A crack of bright noise, a low-passed rumble that dies away, and a thump sliding down from <paramref name="thump"/> Hz.</summary>
    public static AudioClip Boom(string key, float seconds, float thump, float brightness, int seed)
    {
        var random = new Random(seed);
        var samples = new float[(int)(SampleRate * seconds)];
        float low = 0f, lower = 0f, phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var noise = random.NextSingle() * 2f - 1f;
            // Two one-pole filters: the rumble darkens as it fades.
            var cut = 0.02f + brightness * MathF.Exp(-t * 6f);
            low += (noise - low) * cut;
            lower += (low - lower) * cut;
            var crack = noise * MathF.Exp(-t * 40f) * 0.6f;
            phase += MathF.Tau * thump * MathF.Exp(-t * 2.5f) / SampleRate;
            var body = MathF.Sin(phase) * MathF.Exp(-t * 5f);
            var attack = MathF.Min(1f, t / 0.004f);
            samples[i] = attack * (crack + lower * 4.5f * MathF.Exp(-t * 2.2f) + body * 0.8f) * 0.8f;
        }
        return AudioClip.FromSamples(key, samples, SampleRate);
    }

    /// <summary>A pop, then a shower of short bright crackles thinning out.</summary>
    public static AudioClip Crackle(string key, int seed)
    {
        var random = new Random(seed);
        var samples = new float[(int)(SampleRate * 1.6f)];
        var pop = Boom(key, 0.5f, 120f, 0.5f, seed).Samples.Span;
        for (var i = 0; i < pop.Length && i < samples.Length; i++) samples[i] = pop[i] / 32768f * 0.7f;
        for (var n = 0; n < 70; n++)
        {
            var start = (int)(SampleRate * (0.15f + 1.3f * MathF.Pow(random.NextSingle(), 1.6f)));
            var length = SampleRate / 200 + random.Next(SampleRate / 150);
            var gain = 0.25f + 0.35f * random.NextSingle();
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var decay = MathF.Exp(-i / (float)length * 5f);
                samples[start + i] += (random.NextSingle() * 2f - 1f) * gain * decay;
            }
        }
        return AudioClip.FromSamples(key, samples, SampleRate);
    }

    /// <summary>High noise that swells in and fades over two seconds.</summary>
    public static AudioClip Hiss(string key, int seed)
    {
        var random = new Random(seed);
        var samples = new float[SampleRate * 2];
        var previous = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var noise = random.NextSingle() * 2f - 1f;
            // A first difference: the hiss keeps only the high end.
            var high = noise - previous * 0.7f;
            previous = noise;
            var envelope = MathF.Min(1f, t / 0.25f) * MathF.Exp(-t * 1.4f);
            samples[i] = high * envelope * 0.35f;
        }
        return AudioClip.FromSamples(key, samples, SampleRate);
    }
}
