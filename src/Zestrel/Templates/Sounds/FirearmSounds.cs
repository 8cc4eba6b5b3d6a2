using Engine.Assets;
using Engine.Audio;

namespace Vornic.Zestrel.Templates.Sounds;

/// <summary>
/// The firearms' sounds, synthesised at their first load from noise, oscillators and envelopes: a crack and a thump
/// for the guns, a roar for the spray guns, a hum for the sonic gun, a whoosh for the rocket and a twang for the bow.
/// Each is under the key its row names as its sound. The same key always gives the same samples.
/// </summary>
public static class FirearmSounds
{
    private const int SampleRate = SoundSynth.SampleRate;

    /// <summary>Every key and its synthesiser.</summary>
    public static readonly IReadOnlyList<(string Key, Func<float[]> Synthesise)> Sounds =
    [
        ("sfx_pistol", () => Shot(0.28f, crack: 28f, thump: 120f, tone: 0.35f, seed: 1)),
        (StaticVariable.Sound.Ak47Sound, () => Shot(0.2f, crack: 38f, thump: 150f, tone: 0.25f, seed: 2)),
        ("sfx_shotgun", () => Shot(0.5f, crack: 11f, thump: 80f, tone: 0.6f, seed: 3)),
        ("sfx_sniper", Sniper),
        ("sfx_flamethrower", () => Roar(0.4f, brightness: 0.08f, crackle: 0.02f, seed: 5)),
        ("sfx_tesla", Tesla),
        ("sfx_sonic", Sonic),
        ("sfx_rocket", Rocket),
        ("sfx_bow", Bow),
    ];

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var (key, synthesise) in Sounds)
        {
            var make = synthesise;
            catalog.RegisterGeneratedSound(key, () => AudioClip.FromSamples(key, make(), SampleRate));
        }
    }

    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>A gunshot: a noise crack that falls away at <paramref name="crack"/> per second over a low thump.</summary>
    private static float[] Shot(float seconds, float crack, float thump, float tone, int seed)
    {
        var s = Buffer(seconds);
        var noise = new Noise(seed);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var n = noise.Next();
            low += (n - low) * (0.15f + 0.5f * (1f - tone));
            var body = MathF.Sin(MathF.Tau * thump * t * (1f - 0.5f * t)) * MathF.Exp(-t * 18f);
            s[i] = (low * 0.8f * MathF.Exp(-t * crack) + body * tone) * Attack(t, 0.002f);
        }
        return s;
    }

    private static float[] Sniper()
    {
        var s = Shot(0.75f, crack: 22f, thump: 70f, tone: 0.5f, seed: 4);
        // The echo off far hills.
        var delay = (int)(0.18f * SampleRate);
        for (var i = s.Length - 1; i >= delay; i--) s[i] += s[i - delay] * 0.35f;
        return s;
    }

    /// <summary>A rushing roar: low-passed noise that swells and fades, with sparse pops.</summary>
    private static float[] Roar(float seconds, float brightness, float crackle, int seed)
    {
        var s = Buffer(seconds);
        var noise = new Noise(seed);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            low += (noise.Next() - low) * brightness;
            var pop = noise.Next01() < crackle ? noise.Next() * 0.5f : 0f;
            s[i] = (low * 2.4f + pop) * Swell(t, seconds, 0.06f, 0.15f);
        }
        return s;
    }

    private static float[] Tesla()
    {
        var s = Roar(0.35f, brightness: 0.35f, crackle: 0.01f, seed: 6);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var buzz = MathF.Sign(MathF.Sin(MathF.Tau * 110f * t)) * 0.25f + MathF.Sin(MathF.Tau * 880f * t) * 0.1f;
            s[i] = s[i] * 0.5f + buzz * Swell(t, 0.35f, 0.01f, 0.1f);
        }
        return s;
    }

    private static float[] Sonic()
    {
        const float seconds = 0.5f;
        var s = Buffer(seconds);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var f = 900f - 700f * t / seconds;
            phase += MathF.Tau * f / SampleRate;
            var tremolo = 0.7f + 0.3f * MathF.Sin(MathF.Tau * 24f * t);
            s[i] = MathF.Sin(phase) * tremolo * 0.6f * Swell(t, seconds, 0.02f, 0.2f);
        }
        return s;
    }

    private static float[] Rocket()
    {
        const float seconds = 0.8f;
        var s = Buffer(seconds);
        var noise = new Noise(8);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            low += (noise.Next() - low) * (0.04f + 0.1f * t / seconds);
            var rumble = MathF.Sin(MathF.Tau * 55f * t) * 0.3f;
            s[i] = (low * 3f + rumble) * Swell(t, seconds, 0.03f, 0.5f);
        }
        return s;
    }

    private static float[] Bow()
    {
        const float seconds = 0.32f;
        var s = Buffer(seconds);
        var noise = new Noise(9);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var vibrato = 1f + 0.02f * MathF.Sin(MathF.Tau * 30f * t);
            var twang = MathF.Sin(MathF.Tau * 196f * vibrato * t) * MathF.Exp(-t * 14f);
            low += (noise.Next() - low) * 0.2f;
            s[i] = (twang * 0.6f + low * 0.5f * Swell(t, seconds, 0.05f, 0.2f)) * Attack(t, 0.003f);
        }
        return s;
    }

    private static float Attack(float t, float rise) => MathF.Min(1f, t / rise);

    /// <summary>Up over <paramref name="rise"/>, down over the last <paramref name="fall"/> seconds of <paramref name="length"/>.</summary>
    private static float Swell(float t, float length, float rise, float fall) => MathF.Min(Attack(t, rise), Math.Clamp((length - t) / fall, 0f, 1f));

    /// <summary>Repeatable white noise in [-1, 1].</summary>
    private struct Noise(int seed)
    {
        private uint _state = (uint)seed * 2654435761u + 1u;

        public float Next() => Next01() * 2f - 1f;

        public float Next01()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
