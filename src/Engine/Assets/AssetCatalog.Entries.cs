/*
 * Keeps the catalogue's entries and finds them again. Code registrations and LoadCatalogFiles both
 * end in Register, which updates three views that must agree: _entries by key, _byGuid by GUID,
 * and _order, the list that label searches walk. Generated assets and scenes also store their
 * factory or builder under the same key. Resolve picks one entry, while Locate and Merge list the
 * matches as locations; names known just to the template or scene registries are wrapped in
 * temporary entries.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Assets;

// Entries: catalogue files, code registrations, key resolution and locations.
public sealed partial class AssetCatalog
{
    /// <summary>Adds or replaces an entry (code registrations win over catalogue files).</summary>
    public void Register(CatalogEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // Checked before anything changes, so a clash or a malformed GUID throws with the three
        // views intact. Replacing an entry under its own key may keep its GUID.
        if (entry.Guid != null && _byGuid.TryGetValue(Guid.Parse(entry.Guid), out var owner) && owner.Key != entry.Key)
            throw new ArgumentException($"The GUID {entry.Guid} of '{entry.Key}' already belongs to '{owner.Key}'.", nameof(entry));
        if (_entries.TryGetValue(entry.Key, out var old))
        {
            // The old GUID must go even when the new entry has another or none, or it would still
            // lead to the replaced entry.
            if (old.Guid != null) _byGuid.Remove(Guid.Parse(old.Guid));
            // Reusing the slot keeps the entry's place among those sharing a label, where Resolve
            // takes the first.
            _order[_order.IndexOf(old)] = entry;
        }
        else
        {
            _order.Add(entry);
        }
        _entries[entry.Key] = entry;
        if (entry.Guid != null) _byGuid[Guid.Parse(entry.Guid)] = entry;
    }

    /// <summary>Registers a template with the runtime and as a catalogue entry under its key.</summary>
    public CatalogEntry RegisterTemplate(ObjectTemplate template, IEnumerable<string>? labels = null, string? guid = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _templates.Register(template);
        var entry = new CatalogEntry(template.Key, AssetKind.Template, template.Key, labels, guid);
        Register(entry);
        return entry;
    }

    /// <summary>A texture drawn by <paramref name="factory"/> at each load (after the last release, the next load draws anew).</summary>
    public CatalogEntry RegisterGeneratedTexture(string key, Func<Texture> factory, IEnumerable<string>? labels = null, string? guid = null) =>
        RegisterGenerated(key, AssetKind.GeneratedTexture, factory, labels, guid);

    /// <summary>
    /// A sprite given by <paramref name="factory"/> at each load, over a texture the factory keeps (an atlas region):
    /// releasing the load leaves the texture alone.
    /// </summary>
    public CatalogEntry RegisterGeneratedSprite(string key, Func<Sprite> factory, IEnumerable<string>? labels = null, string? guid = null) =>
        RegisterGenerated(key, AssetKind.GeneratedSprite, factory, labels, guid);

    public CatalogEntry RegisterGeneratedSound(string key, Func<AudioClip> factory, IEnumerable<string>? labels = null, string? guid = null) =>
        RegisterGenerated(key, AssetKind.GeneratedSound, factory, labels, guid);

    /// <summary>The code behind catalogue-file entries of the generated kinds, by their source name.</summary>
    public void RegisterGenerator(string source, Func<object> factory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(source);
        _generators[source] = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    /// <summary>Registers a scene builder with the scene manager and as a catalogue entry.</summary>
    public CatalogEntry RegisterScene(string key, Action<Engine.Scene.Scene> build, IEnumerable<string>? labels = null, string? guid = null)
    {
        _scenes.Register(key, build);
        var entry = new CatalogEntry(key, AssetKind.Scene, key, labels, guid);
        Register(entry);
        return entry;
    }

    private CatalogEntry RegisterGenerated(string key, AssetKind kind, Func<object> factory, IEnumerable<string>? labels, string? guid)
    {
        ArgumentNullException.ThrowIfNull(factory);
        // The key doubles as the generator's source name, so registering the same key again also
        // replaces its factory.
        RegisterGenerator(key, factory);
        var entry = new CatalogEntry(key, kind, key, labels, guid);
        Register(entry);
        return entry;
    }

    private void LoadCatalogFiles()
    {
        var root = _content.ContentRoot;
        if (!Directory.Exists(root)) return;
        var files = Directory.EnumerateFiles(root, CatalogFilePattern, SearchOption.AllDirectories)
            .Select(f => (Full: f, Relative: Path.GetRelativePath(root, f).Replace('\\', '/')))
            // The content root's own file first, then deeper ones: a project's entries never shadow the root's.
            .OrderBy(f => f.Relative.Count(c => c == '/'))
            .ThenBy(f => f.Relative, StringComparer.Ordinal);
        foreach (var (full, relative) in files)
        {
            foreach (var entry in CatalogFile.Read(full, relative))
            {
                // Duplicates are caught here because Register would replace the earlier entry for
                // a repeated key and throw for a taken GUID, ending the load. Entries registered
                // by code beforehand are kept the same way.
                if (_entries.TryGetValue(entry.Key, out var first))
                {
                    EngineLog.Error($"Asset catalogue {relative}: the key '{entry.Key}' is already defined in {first.Origin}; the first is kept.");
                    continue;
                }
                if (entry.Guid != null && _byGuid.TryGetValue(Guid.Parse(entry.Guid), out var owner))
                {
                    EngineLog.Error($"Asset catalogue {relative}: the GUID of '{entry.Key}' already belongs to '{owner.Key}'; the entry is skipped.");
                    continue;
                }
                Register(entry);
            }
        }
    }

    /// <summary>An entry by key, then by GUID, then the first with that label that gives the type; then the
    /// runtime's templates and scenes by name.</summary>
    internal CatalogEntry? Resolve(string key, Type? type)
    {
        if (string.IsNullOrEmpty(key)) return null;
        // A key or GUID match is returned whatever its type; type filters labels only, so callers
        // check the kind themselves, as LoadSceneAsync does.
        if (_entries.TryGetValue(key, out var byKey)) return byKey;
        if (Guid.TryParse(key, out var guid) && _byGuid.TryGetValue(guid, out var byGuid)) return byGuid;
        foreach (var e in _order)
        {
            if (e.HasLabel(key) && (type is null || e.Supports(type))) return e;
        }
        return Implicit(key);
    }

    /// <summary>
    /// The entry is made per call and not stored, so a later Register under the key takes over. A
    /// template wins over a scene of the same name.
    /// </summary>
    private CatalogEntry? Implicit(string key)
    {
        if (_templates.Contains(key)) return new CatalogEntry(key, AssetKind.Template);
        if (_scenes.HasScene(key)) return new CatalogEntry(key, AssetKind.Scene);
        return null;
    }

    internal IList<ResourceLocation> Locate(string key, Type? type)
    {
        var found = new List<ResourceLocation>();
        if (string.IsNullOrEmpty(key)) return found;
        Guid.TryParse(key, out var guid);
        foreach (var e in _order)
        {
            // Unlike in Resolve, one string can yield several entries, and the type filter applies
            // to key and GUID matches as well.
            var matches = e.Key == key || e.HasLabel(key) || (guid != Guid.Empty && e.Guid != null && Guid.Parse(e.Guid) == guid);
            if (matches && (type is null || e.Supports(type))) found.Add(LocationOf(e));
        }
        // A registered key of the wrong type gives an empty list instead of falling through to a
        // template or scene of that name.
        if (found.Count == 0 && !_entries.ContainsKey(key) && Implicit(key) is { } implicitEntry && (type is null || implicitEntry.Supports(type)))
            found.Add(LocationOf(implicitEntry));
        return found;
    }

    /// <summary>
    /// Runs lazily; the shared set gives each string once, even when a label equals a key or
    /// another entry's label.
    /// </summary>
    internal IEnumerable<string> AllKeys()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in _order)
        {
            if (seen.Add(e.Key)) yield return e.Key;
            if (e.Guid != null && seen.Add(e.Guid)) yield return e.Guid;
            foreach (var label in e.Labels)
            {
                if (seen.Add(label)) yield return label;
            }
        }
        foreach (var key in _templates.Keys.Concat(_scenes.RegisteredScenes))
        {
            if (seen.Add(key)) yield return key;
        }
    }

    private ResourceLocation LocationOf(CatalogEntry e)
    {
        // File-backed kinds are identified by the path found, or by the expected path under the
        // content root when none is; the others get a made-up id such as Template:crate.
        var internalId = e.Kind switch
        {
            AssetKind.Texture or AssetKind.Sound or AssetKind.Text => _content.FindResource(e.Source, e.Kind == AssetKind.Text ? null : [""])
                ?? Path.Combine(_content.ContentRoot, e.Source),
            _ => $"{e.Kind}:{e.Source}",
        };
        return new ResourceLocation(e.Key, internalId, e.ResultType, e.Labels);
    }

    /// <summary>
    /// If key a finds x and y and key b finds y and z, Union gives x, y, z and Intersection gives
    /// y; other modes take the first key with any match, so x, y. An empty key list gives an empty
    /// result.
    /// </summary>
    private List<ResourceLocation> Merge(IReadOnlyList<string> keys, MergeMode mode, Type? type)
    {
        var perKey = keys.Select(k => Locate(k, type)).ToList();
        IEnumerable<ResourceLocation> merged = mode switch
        {
            MergeMode.Union => perKey.SelectMany(l => l),
            MergeMode.Intersection when perKey.Count > 0 => perKey[0].Where(l => perKey.Skip(1).All(other => other.Any(o => o.PrimaryKey == l.PrimaryKey))),
            _ => perKey.FirstOrDefault(l => l.Count > 0) ?? [],
        };
        // An entry reached through both its key and a label would otherwise appear twice.
        return merged.DistinctBy(l => l.PrimaryKey).ToList();
    }
}
