using Engine.Assets;
using Engine.Audio;
using Engine.Scene;

namespace Keelstone.Utilities.AudioService;

/// <summary>The pooled audio-source object: one <see cref="AudioSource"/>, under the key <see cref="AudioService.AudioSourceKey"/>.</summary>
public static class AudioSourceTemplate
{
    /// <summary>The template the catalogue serves under <see cref="AudioService.AudioSourceKey"/>.</summary>
    public static ObjectTemplate Template { get; } = new(AudioService.AudioSourceKey, static o => o.AddComponent<AudioSource>());

    /// <summary>Registers the template and its catalogue entry, unless the catalogue already has an entry of that key
    /// (a game may ship its own).</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterTemplateOnce(Template);
    }
}
