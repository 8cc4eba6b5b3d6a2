using Engine.Assets;
using Engine.Audio;
using static Vornic.Zestrel.Templates.Sounds.SoundSynth;

namespace Vornic.Zestrel.Templates.Sounds;

/// <summary>
/// The melee weapons' sounds. Their rows leave <c>ActiveSound</c> empty (the holder's tick attacks every frame); the
/// power hammer's shock wave plays from its own audio source.
/// </summary>
public static class MeleeSounds
{
    public const string ShockWave = "sfx_power_hammer";

    // The hammer's source holds one clip for the whole process; the catalogue's copies are its own to release.
    private static readonly Lazy<AudioClip> SharedShockWave = new(() => DrawShockWave(ShockWave));

    /// <summary>The clip the hammer's audio source plays.</summary>
    public static AudioClip ShockWaveClip => SharedShockWave.Value;

    /// <summary>Makes the sounds playable by key through the audio service, unless the catalogue has them.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterGeneratedSoundOnce(ShockWave, () => DrawShockWave(ShockWave));
    }

    /// <summary>A deep thump that drops in pitch under a short crackle of debris.</summary>
    public static AudioClip DrawShockWave(string name)
    {
        var rumble = new Noise(11, smoothing: 0.92f);
        var crackle = new Noise(12, smoothing: 0.35f);
        return Render(name, 0.7f, t =>
        {
            var thump = Sine(Glide(t, 95f, 38f, 9f)) * Envelope(t, 0.004f, 6f) * 0.85f;
            var boom = rumble.Next() * Envelope(t, 0.01f, 4.5f) * 0.9f;
            var debris = crackle.Next() * Envelope(t, 0.002f, 28f) * 0.45f;
            return thump + boom + debris;
        });
    }
}
