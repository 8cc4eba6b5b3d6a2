using System.Collections;

namespace Keelstone.Utilities.Extension;

/// <summary>
/// Bulk set changes, hash sets from several sequences, immediate-repeat and per-group limits, and lookups on
/// untyped sequences.
/// </summary>
public static class SetExtensions
{
    /// <summary>Adds each item with the set's own add.</summary>
    public static void AddRange<T>(this ISet<T> set, IEnumerable<T> items)
    {
        foreach (var item in items) set.Add(item);
    }

    /// <summary>Removes each item with the set's own remove; items not present are ignored.</summary>
    public static void RemoveRange<T>(this ISet<T> set, IEnumerable<T> items)
    {
        foreach (var item in items) set.Remove(item);
    }

    /// <summary>A new hash set holding the union of <paramref name="lists"/>; a null sequence among them is an argument error.</summary>
    public static HashSet<T> MakeHashSet<T>(params IEnumerable<T>[] lists)
    {
        var set = new HashSet<T>();
        foreach (var list in lists) set.UnionWith(list);
        return set;
    }

    /// <summary>The element the set's iteration yields first; an empty set fails with "No elements.".</summary>
    public static T First<T>(this HashSet<T> set)
    {
        using var enumerator = set.GetEnumerator();
        if (!enumerator.MoveNext()) throw new InvalidOperationException("No elements.");
        return enumerator.Current;
    }

    /// <summary>
    /// <paramref name="list"/> without the elements that equal the element just before them: 1, 1, 2, 2, 1 gives
    /// 1, 2, 1. An element after a null is always yielded; a null after a non-null element is a null-reference error.
    /// </summary>
    public static IEnumerable<T> IgnoreRepeats<T>(this IEnumerable<T> list)
    {
        var hasPrevious = false;
        var previous = default(T);
        foreach (var element in list)
        {
            var repeat = hasPrevious && previous is not null && element!.Equals(previous);
            previous = element;
            hasPrevious = true;
            if (!repeat) yield return element;
        }
    }

    /// <summary>
    /// For each group in order, its first values, as many as <paramref name="getCountAllowed"/> allows for the
    /// group's first value (called once per group). An empty group is an invalid-operation error.
    /// </summary>
    public static IEnumerable<TValue> LimitGroups<TKey, TValue>(this IEnumerable<IGrouping<TKey, TValue>> groups,
        Func<TValue, int> getCountAllowed)
    {
        foreach (var group in groups)
        {
            var allowed = getCountAllowed(Enumerable.First(group));
            if (allowed <= 0) continue;
            var taken = 0;
            foreach (var value in group)
            {
                yield return value;
                // Stop before advancing the group's cursor past the limit.
                if (++taken == allowed) break;
            }
        }
    }

    /// <summary>The element at position <paramref name="index"/>, or null when there is none.</summary>
    public static object? EnumerableElementAt(this IEnumerable list, int index)
    {
        var position = 0;
        foreach (var element in list)
        {
            if (position == index) return element;
            position++;
        }
        return null;
    }

    /// <summary>The position of the first element that is the very same object as <paramref name="obj"/>; -1 when none is.</summary>
    public static int EnumerableIndexOf(this IEnumerable list, object? obj)
    {
        var position = 0;
        foreach (var element in list)
        {
            if (ReferenceEquals(element, obj)) return position;
            position++;
        }
        return -1;
    }
}
