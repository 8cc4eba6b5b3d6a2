using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Keelstone.Utilities.Utils;

/// <summary>
/// Resolves JSON "$type" names only to classes the program trusts: those listed in a <see cref="DerivedTypeRegistry"/>
/// or allowed explicitly, plus primitives, text, enumerations and the standard collections of such types. Type names
/// come from table cells and stored text, so no other class may be created from them.
/// </summary>
public sealed class RegisteredTypeBinder : ISerializationBinder
{
    private static readonly HashSet<Type> SafeGenericDefinitions =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Nullable<>),
        typeof(KeyValuePair<,>), typeof(ValueTuple<,>), typeof(ValueTuple<,,>),
    ];

    private static readonly HashSet<Type> SafeLeafTypes =
    [
        typeof(string), typeof(decimal), typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid), typeof(Uri),
    ];

    private readonly DerivedTypeRegistry _registry;
    private readonly object _gate = new();
    private readonly HashSet<Type> _allowed = new();

    public RegisteredTypeBinder(DerivedTypeRegistry registry) => _registry = registry ?? throw new ArgumentNullException(nameof(registry));

    /// <summary>The binder over <see cref="DerivedTypeRegistry.Shared"/>, used by every "$type"-aware JSON setting.</summary>
    public static RegisteredTypeBinder Shared { get; } = new(DerivedTypeRegistry.Shared);

    /// <summary>Trusts further classes that are not registered under a base type (for example record members).</summary>
    public RegisteredTypeBinder Allow(params Type[] types)
    {
        lock (_gate) _allowed.UnionWith(types);
        return this;
    }

    public bool IsAllowed(Type type)
    {
        if (type.IsArray) return type.GetArrayRank() == 1 && IsAllowed(type.GetElementType()!);
        if (type.IsPrimitive || type.IsEnum || SafeLeafTypes.Contains(type)) return true;
        if (type.IsConstructedGenericType && SafeGenericDefinitions.Contains(type.GetGenericTypeDefinition()))
            return type.GetGenericArguments().All(IsAllowed);
        lock (_gate)
        {
            if (_allowed.Contains(type)) return true;
        }
        return _registry.IsRegisteredImplementation(type);
    }

    public Type BindToType(string? assemblyName, string typeName)
    {
        if (assemblyName is null)
        {
            return FindTrustedByName(typeName)
                ?? throw new JsonSerializationException($"The type '{typeName}' named in \"$type\" is not allowed.");
        }
        var full = typeName + ", " + assemblyName;
        // Resolve through our own callbacks so that no assembly is loaded on behalf of outside text.
        var type = Type.GetType(full, FindLoadedAssembly, ResolveCandidate, throwOnError: false);
        if (type is null || !IsAllowed(type))
            throw new JsonSerializationException($"The type '{full}' named in \"$type\" is not allowed.");
        return type;
    }

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = serializedType.Assembly.GetName().Name;
        typeName = serializedType.FullName;
    }

    private static Assembly? FindLoadedAssembly(AssemblyName name) =>
        AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(a => string.Equals(a.GetName().Name, name.Name, StringComparison.Ordinal));

    // A name without its module can only mean one of the classes we already trust.
    private Type? FindTrustedByName(string name)
    {
        lock (_gate)
        {
            var allowed = _allowed.FirstOrDefault(t => t.FullName == name);
            if (allowed != null) return allowed;
        }
        return _registry.AllImplementations().FirstOrDefault(t => t.FullName == name);
    }

    // Only looks a name up in an assembly that is already loaded; getting a type object runs none of its code, and
    // the whole resolved type (nested and generic parts included) is checked afterwards.
    private Type? ResolveCandidate(Assembly? assembly, string name, bool ignoreCase) =>
        assembly is null ? FindTrustedByName(name) : assembly.GetType(name, throwOnError: false, ignoreCase: false);
}
