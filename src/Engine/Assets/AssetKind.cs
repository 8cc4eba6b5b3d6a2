namespace Engine.Assets;

/// <summary>What a catalogue entry is and where it comes from.</summary>
public enum AssetKind
{
    /// <summary>A picture decoded from an image file (PNG).</summary>
    Texture,

    /// <summary>A picture drawn by code registered under the entry's source.</summary>
    GeneratedTexture,

    /// <summary>A clip decoded from a WAV file.</summary>
    Sound,

    /// <summary>A clip made by code registered under the entry's source.</summary>
    GeneratedSound,

    /// <summary>An object template built in code, by its template key.</summary>
    Template,

    /// <summary>A scene built in code, by its scene name.</summary>
    Scene,

    /// <summary>A text file.</summary>
    Text,

    /// <summary>A sprite made by code registered under the entry's source: a region of a texture it does not own, such
    /// as an atlas page, so releasing it frees nothing.</summary>
    GeneratedSprite,
}
