/*
 * Stores templates in one dictionary under case-sensitive keys, so lookups return the same shared
 * template.
 */
namespace Engine.Scene;

/// <summary>Object templates by key; the asset catalogue serves them as loadable assets.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, ObjectTemplate> _templates = new(StringComparer.Ordinal);

    /// <summary>
    /// A repeated key replaces the earlier template instead of throwing.
    /// </summary>
    public void Register(ObjectTemplate template) => _templates[template.Key] = template;

    /// <summary>
    /// Uses the template defaults, scale one and active; for others, construct the template and
    /// pass it to the overload above.
    /// </summary>
    public ObjectTemplate Register(string key, Action<SceneObject> build)
    {
        var t = new ObjectTemplate(key, build);
        Register(t);
        return t;
    }

    /// <summary>
    /// On false, the template is null despite its non-nullable type.
    /// </summary>
    public bool TryGet(string key, out ObjectTemplate template) => _templates.TryGetValue(key, out template!);

    public ObjectTemplate Get(string key) =>
        _templates.TryGetValue(key, out var t) ? t : throw new KeyNotFoundException($"No object template is registered under '{key}'.");

    public bool Contains(string key) => _templates.ContainsKey(key);

    public IEnumerable<string> Keys => _templates.Keys;
}
