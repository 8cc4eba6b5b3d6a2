using Engine.Runtime;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Injection;

/// <summary>A settings asset that wants a hook once it has been read (the asset's "enabled" step).</summary>
public interface ISettingsAsset
{
    /// <summary>Runs once, right after the asset was deserialized.</summary>
    void OnLoaded();
}

/// <summary>
/// Reads JSON settings assets from packaged content ("GameConfigs/Name" → Content/GameConfigs/Name.json) with
/// Newtonsoft. Polymorphic "$type" members are honoured only when a serialization binder is given, and only as
/// far as that binder allows; without one they are ignored.
/// </summary>
public static class SettingsAssetLoader
{
    public static JsonSerializerSettings CreateSettings(ISerializationBinder? binder)
    {
        var settings = new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None };
        if (binder != null)
        {
            settings.TypeNameHandling = TypeNameHandling.Auto;
            settings.SerializationBinder = binder;
        }
        return settings;
    }

    public static T? Load<T>(ContentStore content, string resourcePath, JsonSerializerSettings? settings = null) => (T?)Load(content, typeof(T), resourcePath, settings);

    /// <summary>The asset deserialized as <paramref name="type"/>; fails naming the path when it is missing or unreadable.</summary>
    public static object? Load(ContentStore content, Type type, string resourcePath, JsonSerializerSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (!content.TryReadText(resourcePath, out var text)) throw new InjectionException($"Settings asset '{resourcePath}' for '{TypeNames.Pretty(type)}' was not found under {content.ContentRoot}.");
        object? value;
        try
        {
            value = JsonConvert.DeserializeObject(text, type, settings ?? CreateSettings(null));
        }
        catch (JsonException e)
        {
            var detail = e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message;
            throw new InjectionException($"Settings asset '{resourcePath}' could not be read as '{TypeNames.Pretty(type)}': {detail}", e);
        }
        if (value is ISettingsAsset asset) asset.OnLoaded();
        return value;
    }
}

/// <summary>A serialization binder that allows "$type" names of a fixed set of types only (by full name, assembly ignored).</summary>
public sealed class AllowListSerializationBinder : ISerializationBinder
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);

    public AllowListSerializationBinder(IEnumerable<Type> allowed)
    {
        foreach (var t in allowed)
        {
            _byName[t.FullName!] = t;
            _byName[t.Name] = t;
        }
    }

    public Type BindToType(string? assemblyName, string typeName) =>
        _byName.TryGetValue(typeName, out var t) ? t : throw new JsonSerializationException($"Type '{typeName}' is not allowed in a settings asset.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        typeName = serializedType.FullName;
    }
}
