/*
 * Checks the allowed types once at construction, then answers the serializer from that one array:
 * BindToType while MizzenConfig.FromJson reads, BindToName while ToJson writes. A type outside the
 * array ends either direction with a JsonSerializationException.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Keelstone.Models;

/// <summary>
/// Resolves "$type" of a settings asset to the registered config types only, so the file cannot choose an arbitrary
/// class to construct.
/// </summary>
public sealed class GameConfigBinder : ISerializationBinder
{
    private readonly Type[] _allowed;

    public GameConfigBinder(IEnumerable<Type> allowedConfigTypes)
    {
        ArgumentNullException.ThrowIfNull(allowedConfigTypes);
        // Copied into an array, so later changes to the caller's sequence have no effect; a type
        // listed twice is kept once.
        _allowed = allowedConfigTypes.Distinct().ToArray();
        foreach (var type in _allowed)
        {
            if (type.IsAbstract || type.IsInterface || !typeof(IGameConfig).IsAssignableFrom(type))
            {
                throw new ArgumentException($"{type.FullName} is not a concrete {nameof(IGameConfig)} type.", nameof(allowedConfigTypes));
            }
        }
    }

    public IReadOnlyList<Type> AllowedTypes => _allowed;

    public Type BindToType(string? assemblyName, string typeName)
    {
        foreach (var type in _allowed)
        {
            if (!string.Equals(type.FullName, typeName, StringComparison.Ordinal)) continue;
            // The assembly is compared by its simple name, the form BindToName writes; when none
            // is given, the first type with that full name wins.
            if (assemblyName is null || string.Equals(type.Assembly.GetName().Name, assemblyName, StringComparison.Ordinal)) return type;
        }
        var shown = assemblyName is null ? typeName : typeName + ", " + assemblyName;
        throw new JsonSerializationException($"\"$type\" '{shown}' is not a registered game config type.");
    }

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        // Refuses at write time a record that FromJson, given the same types, could not read back.
        if (!_allowed.Contains(serializedType)) throw new JsonSerializationException($"{serializedType.FullName} is not a registered game config type.");
        assemblyName = serializedType.Assembly.GetName().Name;
        typeName = serializedType.FullName;
    }
}
