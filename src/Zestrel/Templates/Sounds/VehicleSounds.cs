using Engine.Assets;
using Engine.Audio;
using static Vornic.Zestrel.Templates.Sounds.SoundSynth;

namespace Vornic.Zestrel.Templates.Sounds;

/// <summary>
/// The vehicles' sounds, under the keys their rows name: a car engine starting up, a tank's diesel rumble with track
/// clatter, the trebuchet's creak and swoosh, and the turret's sharp electric shot.
/// </summary>
public static class VehicleSounds
{
    public const string CarEngine = "sfx_car_engine";
    public const string TankEngine = "sfx_tank_engine";
    public const string Trebuchet = "sfx_trebuchet";
    public const string Turret = "sfx_turret";

    public static readonly IReadOnlyList<(string Key, Func<string, AudioClip> Draw)> Sounds =
    [
        (CarEngine, DrawCarEngine),
        (TankEngine, DrawTankEngine),
        (Trebuchet, DrawTrebuchet),
        (Turret, DrawTurret),
    ];

    /// <summary>Makes the sounds playable by key through the audio service, unless the catalogue has them.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var (key, draw) in Sounds)
        {
            var make = draw;
            catalog.RegisterGeneratedSoundOnce(key, () => make(key));
        }
    }

    /// <summary>The starter's whine, then the engine catching and revving up: a buzzing tone whose pitch climbs.</summary>
    public static AudioClip DrawCarEngine(string name)
    {
        var grit = new Noise(21, smoothing: 0.6f);
        var phase = 0f;
        return Render(name, 1.4f, t =>
        {
            var starter = t < 0.35f ? Sine(t * 55f * 6f) * 0.25f * (1f - t / 0.35f) * (0.5f + 0.5f * Sine(t * 18f)) : 0f;
            var rpm = t < 0.35f ? 0f : 38f + 70f * (1f - MathF.Exp(-(t - 0.35f) * 3f));
            phase += rpm / SampleRate;
            var saw = 2f * (phase - MathF.Floor(phase)) - 1f;
            var engine = t < 0.35f ? 0f : (saw * 0.35f + Sine(phase * 2f) * 0.2f + grit.Next() * 0.15f) * Math.Min(1f, (t - 0.35f) * 10f);
            var fade = t > 1.1f ? (1.4f - t) / 0.3f : 1f;
            return (starter + engine) * fade;
        });
    }

    /// <summary>A deep, lumpy diesel rumble under the rattle of the tracks.</summary>
    public static AudioClip DrawTankEngine(string name)
    {
        var rumble = new Noise(22, smoothing: 0.95f);
        var clank = new Noise(23, smoothing: 0.2f);
        return Render(name, 1.8f, t =>
        {
            var firing = MathF.Pow(0.5f + 0.5f * Sine(t * 24f), 3f);
            var diesel = (Sine(t * 46f) * 0.4f + rumble.Next() * 1.4f) * (0.4f + 0.6f * firing);
            var rattle = clank.Next() * MathF.Pow(0.5f + 0.5f * Sine(t * 9f), 12f) * 0.35f;
            var envelope = Math.Min(1f, t * 4f) * (t > 1.4f ? (1.8f - t) / 0.4f : 1f);
            return (diesel + rattle) * envelope * 0.8f;
        });
    }

    /// <summary>A wooden creak as the rope lets go, then the arm's swoosh and a knock at the end of its swing.</summary>
    public static AudioClip DrawTrebuchet(string name)
    {
        var air = new Noise(24, smoothing: 0.7f);
        var wood = new Noise(25, smoothing: 0.5f);
        return Render(name, 1.1f, t =>
        {
            var creak = t < 0.25f ? Sine(Glide(t, 180f, 120f, 6f)) * (0.5f + 0.5f * Sine(t * 70f)) * 0.35f * (1f - t / 0.25f) : 0f;
            var swoosh = air.Next() * MathF.Exp(-MathF.Pow((t - 0.45f) / 0.14f, 2f)) * 0.7f;
            var knock = t > 0.62f ? (Sine(Glide(t - 0.62f, 140f, 70f, 12f)) * 0.7f + wood.Next() * 0.4f) * Envelope(t - 0.62f, 0.002f, 22f) : 0f;
            return creak + swoosh + knock;
        });
    }

    /// <summary>A short electric snap: a falling zap over a click of noise.</summary>
    public static AudioClip DrawTurret(string name)
    {
        var crack = new Noise(26, smoothing: 0.1f);
        return Render(name, 0.3f, t =>
        {
            var zap = Sine(Glide(t, 1400f, 260f, 28f)) * Envelope(t, 0.001f, 16f) * 0.5f;
            var click = crack.Next() * Envelope(t, 0.0005f, 60f) * 0.6f;
            return zap + click;
        });
    }
}
