/*
 * Synthesises four break sounds as mono sample buffers and offers them to the catalogue by key.
 * Register only stores a callback per key; running it calls Make, which picks a generator, levels
 * its buffer and wraps it in a clip. Splinter, Crumble and Shatter fill the whole buffer with a
 * continuous layer and then add short grains on top, while Clang needs a single pass. The filters
 * remember earlier samples, so each must be fed in time order. Random draws are also
 * order-dependent: adding or moving one changes everything drawn after it.
 */
using Engine.Assets;
using Engine.Audio;

namespace Vornic.Zestrel.Templates.Sounds;

/// <summary>
/// The props' break sounds, synthesised: splintering wood, a metal clang, crumbling brick and shattering glass. Each
/// is drawn from a fixed seed, so it sounds the same every run.
/// </summary>
public static class BreakSounds
{
    public const string Wood = "sfx_break_wood";
    public const string Metal = "sfx_break_metal";
    public const string Brick = "sfx_break_brick";
    public const string Glass = "sfx_break_glass";

    private const int SampleRate = SoundSynth.SampleRate;

    /// <summary>
    /// Each key here needs an arm in Make's switch; a missing one throws only when its clip is
    /// generated, not at registration.
    /// </summary>
    public static readonly string[] Keys = [Wood, Metal, Brick, Glass];

    /// <summary>Registers the four sounds; keys the catalogue already has are kept.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var key in Keys)
        {
            catalog.RegisterGeneratedSoundOnce(key, () => Make(key));
        }
    }

    public static AudioClip Make(string key)
    {
        var samples = key switch
        {
            Wood => Splinter(),
            Metal => Clang(),
            Brick => Crumble(),
            Glass => Shatter(),
            _ => throw new ArgumentOutOfRangeException(nameof(key), key, "No such break sound."),
        };
        // Layers are summed without a limit: Clang's levels add up to 2.8, halved to 1.4, plus 0.6
        // of noise, so a sample could approach 2.0 before this scaling.
        Normalise(samples, 0.8f);
        return AudioClip.FromSamples(key, samples, SampleRate);
    }

    // A dull knock, then cracks: short bursts of noise through a resonant band, thinning out.
    private static float[] Splinter()
    {
        // Multiplying before dividing keeps the integer arithmetic useful: 22050 * 55 / 100 gives
        // 12127 samples, whereas 55 / 100 alone would be 0.
        var s = new float[SampleRate * 55 / 100];
        var random = new Random(11);
        var band = new Resonator(900f, 0.92f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            s[i] = MathF.Sin(t * MathF.Tau * 110f) * MathF.Exp(-t * 30f) * 0.8f + band.Next((random.NextSingle() * 2f - 1f) * MathF.Exp(-t * 9f)) * 0.5f;
        }
        for (var k = 0; k < 14; k++)
        {
            // The window widens with k: the first crack starts between 0.01 and 0.08 s, the last
            // anywhere up to about 0.405 s, so cracks crowd the beginning.
            var start = (int)(SampleRate * (0.01f + random.NextSingle() * 0.35f * (k / 14f + 0.2f)));
            // A fresh filter per crack keeps the previous one's ringing out of it.
            var crack = new Resonator(1400f + random.NextSingle() * 2200f, 0.85f);
            for (var j = 0; j < SampleRate / 90 && start + j < s.Length; j++)
                s[start + j] += crack.Next(random.NextSingle() * 2f - 1f) * MathF.Exp(-j / (SampleRate * 0.004f)) * 0.9f;
        }
        return s;
    }

    // Struck sheet metal: inharmonic partials ringing out over a short noisy hit.
    private static float[] Clang()
    {
        var s = new float[SampleRate * 9 / 10];
        var random = new Random(23);
        (float Hz, float Decay, float Level)[] partials = [(318f, 4f, 1f), (741f, 5.5f, 0.7f), (1187f, 7f, 0.5f), (1893f, 9f, 0.35f), (2671f, 12f, 0.25f)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var v = 0f;
            // Higher partials die sooner: after 0.25 s the 318 Hz one keeps about 37% of its
            // level, the 2671 Hz one about 5%.
            foreach (var (hz, decay, level) in partials) v += MathF.Sin(t * MathF.Tau * hz * (1f + 0.002f * MathF.Sin(t * 30f))) * MathF.Exp(-t * decay) * level;
            s[i] = v * 0.5f + (random.NextSingle() * 2f - 1f) * MathF.Exp(-t * 60f) * 0.6f;
        }
        return s;
    }

    // A low thump and a rumble of falling pieces, each a dull grain of filtered noise.
    private static float[] Crumble()
    {
        var s = new float[SampleRate * 8 / 10];
        var random = new Random(37);
        var low = new LowPass(0.08f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // The low-pass leaves only about a fifth of the noise's RMS level, hence the 2.5 gain.
            s[i] = low.Next(random.NextSingle() * 2f - 1f) * MathF.Exp(-t * 5f) * 2.5f + MathF.Sin(t * MathF.Tau * 70f) * MathF.Exp(-t * 18f);
        }
        for (var k = 0; k < 40; k++)
        {
            var start = (int)(SampleRate * random.NextSingle() * 0.7f);
            var grain = new Resonator(300f + random.NextSingle() * 700f, 0.8f);
            var level = 0.3f + random.NextSingle() * 0.5f;
            for (var j = 0; j < SampleRate / 40 && start + j < s.Length; j++)
                s[start + j] += grain.Next(random.NextSingle() * 2f - 1f) * MathF.Exp(-j / (SampleRate * 0.006f)) * level;
        }
        return s;
    }

    // A crash of high noise, then many small bright pings of falling shards.
    private static float[] Shatter()
    {
        var s = new float[SampleRate * 9 / 10];
        var random = new Random(41);
        var high = new HighPass(0.85f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            s[i] = high.Next(random.NextSingle() * 2f - 1f) * MathF.Exp(-t * 14f) * 0.9f;
        }
        for (var k = 0; k < 36; k++)
        {
            // Multiplying two draws favours small values: the mean start is 0.2 s, though shards
            // can fall as late as 0.8 s.
            var start = (int)(SampleRate * (random.NextSingle() * random.NextSingle()) * 0.8f);
            var hz = 2800f + random.NextSingle() * 4200f;
            var level = 0.2f + random.NextSingle() * 0.4f;
            // A ping lasts 1470 samples, about 67 ms, by which time its envelope is near 2%, so
            // the cut-off is barely audible.
            for (var j = 0; j < SampleRate / 15 && start + j < s.Length; j++)
            {
                var t = j / (float)SampleRate;
                s[start + j] += MathF.Sin(t * MathF.Tau * hz) * MathF.Exp(-t * 60f) * level;
            }
        }
        return s;
    }

    /// <summary>
    /// Scales in place so the loudest sample reaches the peak, raising quiet buffers too; a silent
    /// one is left alone, avoiding division by zero.
    /// </summary>
    private static void Normalise(float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return;
        var k = peak / max;
        for (var i = 0; i < s.Length; i++) s[i] *= k;
    }

    /// <summary>A two-pole band resonance at <c>hz</c>; <c>r</c> near 1 rings longer.</summary>
    private sealed class Resonator(float hz, float r)
    {
        /// <summary>
        /// These coefficients put the pole pair at radius r, which must stay below 1 or the output
        /// grows instead of dying away.
        /// </summary>
        private readonly float _a1 = 2f * r * MathF.Cos(MathF.Tau * hz / SampleRate);
        private readonly float _a2 = -r * r;
        private float _y1, _y2;

        public float Next(float x)
        {
            var y = x * (1f - r) + _a1 * _y1 + _a2 * _y2;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }

    /// <summary>
    /// Moves a fraction k towards the input each sample: with k = 0.08, a constant 1 gives 0.08,
    /// then 0.1536.
    /// </summary>
    private sealed class LowPass(float k)
    {
        private float _y;

        public float Next(float x) => _y += (x - _y) * k;
    }

    private sealed class HighPass(float k)
    {
        private float _x, _y;

        public float Next(float x)
        {
            // Only changes in input pass: a step to 1 gives 0.85, then 0.7225, fading to zero. The
            // old _x must be read before it is replaced.
            _y = k * (_y + x - _x);
            _x = x;
            return _y;
        }
    }
}
