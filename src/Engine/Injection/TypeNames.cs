/*
 * Builds a readable name for a type by recursion and caches it per type. Element types, declaring
 * types and generic arguments go back through the cached entry point, so each part is cached too.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Engine.Injection;

/// <summary>Readable type names for error messages: <c>List&lt;IFoo&gt;</c>, <c>Outer.Inner</c>, <c>int[]</c>.</summary>
public static class TypeNames
{
    private static readonly ConcurrentDictionary<Type, string> Cache = new();

    /// <summary>
    /// GetOrAdd runs Build outside its locks, so Build may call back in here; racing threads may
    /// build the same name twice, with equal results.
    /// </summary>
    public static string Pretty(Type type) => Cache.GetOrAdd(type, Build);

    private static string Build(Type type)
    {
        if (type.IsArray) return Pretty(type.GetElementType()!) + "[" + new string(',', type.GetArrayRank() - 1) + "]";
        if (type.IsGenericParameter) return type.Name;
        var prefix = type.IsNested && !type.IsGenericParameter ? Pretty(type.DeclaringType!) + "." : "";
        var name = type.Name;
        var tick = name.IndexOf('`');
        // Cuts the arity suffix: List`1 becomes List.
        if (tick >= 0) name = name[..tick];
        if (!type.IsGenericType) return prefix + name;
        var args = type.GetGenericArguments();
        // Nested types repeat their declaring type's generic arguments first.
        var own = type.IsNested ? args.Skip(type.DeclaringType!.GetGenericArguments().Length).ToArray() : args;
        // A nested type can be generic only through its declaring type, as List<T>.Enumerator is;
        // this avoids an empty pair of brackets.
        if (own.Length == 0) return prefix + name;
        var sb = new StringBuilder(prefix).Append(name).Append('<');
        for (var i = 0; i < own.Length; i++)
        {
            if (i > 0) sb.Append(", ");
            sb.Append(Pretty(own[i]));
        }
        return sb.Append('>').ToString();
    }
}
