using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Assets;

// Registering shared assets once: several installers and scenes register the same one, and the first wins.
public sealed partial class AssetCatalog
{
    /// <summary>
    /// Whether <paramref name="key"/> resolves to an asset (an entry key, GUID or label, or a template or scene the
    /// runtime knows), as <see cref="TryGetEntry"/> does, for callers that only ask.
    /// </summary>
    public bool Contains(string key) => Resolve(key, null) != null;

    /// <summary>
    /// Registers <paramref name="template"/> unless its key already resolves, so installers and scenes that share it
    /// can each ask for it without replacing the first; true when this call registered it.
    /// </summary>
    public bool RegisterTemplateOnce(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (Contains(template.Key)) return false;
        RegisterTemplate(template);
        return true;
    }

    /// <summary>
    /// Registers a generated texture unless <paramref name="key"/> already resolves, so installers and scenes that share
    /// it can each ask for it without replacing the first; true when this call registered it.
    /// </summary>
    public bool RegisterGeneratedTextureOnce(string key, Func<Texture> factory)
    {
        if (Contains(key)) return false;
        RegisterGeneratedTexture(key, factory);
        return true;
    }

    /// <summary>
    /// Registers a generated sprite unless <paramref name="key"/> already resolves, so installers and scenes that share
    /// it can each ask for it without replacing the first; true when this call registered it.
    /// </summary>
    public bool RegisterGeneratedSpriteOnce(string key, Func<Sprite> factory)
    {
        if (Contains(key)) return false;
        RegisterGeneratedSprite(key, factory);
        return true;
    }

    /// <summary>
    /// Registers a generated sound unless <paramref name="key"/> already resolves, so installers and scenes that share
    /// it can each ask for it without replacing the first; true when this call registered it.
    /// </summary>
    public bool RegisterGeneratedSoundOnce(string key, Func<AudioClip> factory)
    {
        if (Contains(key)) return false;
        RegisterGeneratedSound(key, factory);
        return true;
    }
}
