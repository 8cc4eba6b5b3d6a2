namespace Engine.Assets;

/// <summary>
/// One catalogue entry: a key, its kind, its source (a file path under the content folder for files; the template key,
/// scene name or generator name for code kinds), labels and an optional asset GUID (32 hex digits).
/// </summary>
public sealed class CatalogEntry
{
    /// <param name="source">Defaults to the key.</param>
    public CatalogEntry(string key, AssetKind kind, string? source = null, IEnumerable<string>? labels = null, string? guid = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        Key = key;
        Kind = kind;
        Source = string.IsNullOrWhiteSpace(source) ? key : source;
        Labels = labels?.Where(l => !string.IsNullOrWhiteSpace(l)).Distinct(StringComparer.Ordinal).ToArray() ?? [];
        Guid = string.IsNullOrWhiteSpace(guid) ? null : guid.Trim();
        if (Guid != null && !System.Guid.TryParse(Guid, out _)) throw new ArgumentException($"The GUID '{Guid}' of '{key}' is not a GUID.", nameof(guid));
    }

    public string Key { get; }

    public AssetKind Kind { get; }

    public string Source { get; }

    public IReadOnlyList<string> Labels { get; }

    public string? Guid { get; }

    /// <summary>Where the entry came from: the catalogue file, or "code".</summary>
    public string Origin { get; init; } = "code";

    public bool HasLabel(string label) => Labels.Contains(label, StringComparer.Ordinal);

    /// <summary>Result types a load of this entry can give.</summary>
    public bool Supports(Type type)
    {
        if (type == typeof(object)) return Kind != AssetKind.Scene;
        return Kind switch
        {
            AssetKind.Texture or AssetKind.GeneratedTexture => type == typeof(Rendering.Texture) || type == typeof(Rendering.Sprite),
            AssetKind.Sound or AssetKind.GeneratedSound => type == typeof(Audio.AudioClip),
            AssetKind.Template => type == typeof(Scene.ObjectTemplate),
            AssetKind.Text => type == typeof(TextAsset) || type == typeof(string) || type == typeof(byte[]),
            AssetKind.GeneratedSprite => type == typeof(Rendering.Sprite),
            AssetKind.Scene => type == typeof(SceneInstance),
            _ => false,
        };
    }

    /// <summary>The type a load gives when no narrower one is asked for.</summary>
    public Type ResultType => Kind switch
    {
        AssetKind.Texture or AssetKind.GeneratedTexture => typeof(Rendering.Texture),
        AssetKind.Sound or AssetKind.GeneratedSound => typeof(Audio.AudioClip),
        AssetKind.Template => typeof(Scene.ObjectTemplate),
        AssetKind.Scene => typeof(SceneInstance),
        AssetKind.GeneratedSprite => typeof(Rendering.Sprite),
        _ => typeof(TextAsset),
    };

    public override string ToString() => $"{Key} ({Kind}: {Source})";
}
