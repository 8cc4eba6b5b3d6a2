/*
 * Recognises the collection types a request may ask for and turns a list of resolved values into
 * one of them. The container calls TryGetElementType first, resolves the instances of the element
 * type, then hands them to Build. Reflection results are kept in two static concurrent
 * dictionaries, shared by all containers.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Engine.Injection;

/// <summary>List&lt;T&gt;, IEnumerable&lt;T&gt;, IReadOnlyList&lt;T&gt;, IList&lt;T&gt;, ICollection&lt;T&gt;, IReadOnlyCollection&lt;T&gt; and T[].</summary>
internal static class CollectionTypes
{
    private static readonly ConcurrentDictionary<Type, Type?> Elements = new();

    public static bool TryGetElementType(Type type, out Type element)
    {
        // A null answer is cached as well, so types that are not collections skip the reflection
        // next time; callers must test the returned bool before using the element.
        element = Elements.GetOrAdd(type, static t =>
        {
            // Only one-dimensional arrays count: int[] gives int, while int[,] falls through to
            // null.
            if (t.IsArray && t.GetArrayRank() == 1) return t.GetElementType();
            if (!t.IsGenericType) return null;
            var def = t.GetGenericTypeDefinition();
            if (def == typeof(List<>) || def == typeof(IEnumerable<>) || def == typeof(IReadOnlyList<>) || def == typeof(IList<>)
                || def == typeof(ICollection<>) || def == typeof(IReadOnlyCollection<>)) return t.GetGenericArguments()[0];
            return null;
        })!;
        return element != null;
    }

    public static IList Build(Type collectionType, Type element, List<object?> values)
    {
        if (collectionType.IsArray)
        {
            var array = Array.CreateInstance(element, values.Count);
            for (var i = 0; i < values.Count; i++) array.SetValue(values[i], i);
            return array;
        }
        return BuildList(element, values);
    }

    private static readonly ConcurrentDictionary<Type, Type> ListTypes = new();

    public static IList BuildList(Type element, List<object?> values)
    {
        var listType = ListTypes.GetOrAdd(element, static e => typeof(List<>).MakeGenericType(e));
        // The count only sets the capacity; the list starts empty and is filled below.
        var list = (IList)Activator.CreateInstance(listType, values.Count)!;
        foreach (var v in values) list.Add(v);
        return list;
    }
}
