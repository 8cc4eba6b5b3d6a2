using Engine.Assets;
using Engine.Audio;
using static Vornic.Zestrel.Templates.Sounds.SoundSynth;

namespace Vornic.Zestrel.Templates.Sounds;

/// <summary>The editor's spawn sound "Drop-Character-item": a soft thud, a low falling tone over a dull knock.</summary>
public static class DropSound
{
    public const string Key = StaticVariable.Sound.SpawnItemSound;

    private static readonly Lazy<AudioClip> Clip = new(() =>
    {
        var knock = new Noise(41, smoothing: 0.85f);
        return Render(Key, 0.25f, t => 0.7f * Sine(Glide(t, 150f, 55f, 18f)) * Envelope(t, 0.004f, 16f) + 0.5f * knock.Next() * Envelope(t, 0.002f, 40f));
    });

    /// <summary>Makes the sound playable by key; a key already there is kept.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterGeneratedSoundOnce(Key, () => Clip.Value);
    }
}
