namespace Keelstone.Utilities.Extension;

/// <summary>Conditional adds, membership of several values, and positions of collections.</summary>
public static class CollectionExtension
{
    /// <summary>
    /// Writes <paramref name="val"/> at <paramref name="index"/>, first appending default values until the list
    /// is long enough. Nothing is shifted: the element at that position is replaced.
    /// </summary>
    public static void InsertAtIndex<T>(this IList<T> list, int index, T val)
    {
        while (ListExtensions.Count(list) <= index) list.Add(default!);
        list[index] = val;
    }

    /// <summary>Adds <paramref name="item"/> unless the collection already contains it; tells whether it was added.</summary>
    public static bool AddUnique<T>(this ICollection<T> col, T item)
    {
        if (col.Contains(item)) return false;
        col.Add(item);
        return true;
    }

    /// <summary>True when <paramref name="source"/> contains every element of <paramref name="values"/> (true for none).</summary>
    public static bool ContainsAll<T>(this ICollection<T> source, IEnumerable<T> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var value in values)
            if (!source.Contains(value)) return false;
        return true;
    }

    /// <summary>True when <paramref name="source"/> contains at least one element of <paramref name="values"/>.</summary>
    public static bool ContainsAny<T>(this ICollection<T> source, IEnumerable<T> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var value in values)
            if (source.Contains(value)) return true;
        return false;
    }

    /// <summary>The element at <paramref name="index"/> in the collection's order, or the default value.</summary>
    public static T? IndexOrDefault<T>(this ICollection<T> list, int index) =>
        HasIndex(list, index) ? Enumerable.ElementAt(list, index) : default;

    /// <summary>The element at <paramref name="index"/> in the collection's order, or <paramref name="defaultVal"/>.</summary>
    public static T IndexOrDefault<T>(this ICollection<T> list, int index, T defaultVal) =>
        HasIndex(list, index) ? Enumerable.ElementAt(list, index) : defaultVal;

    /// <summary>True when 0 ≤ <paramref name="index"/> &lt; the number of elements.</summary>
    public static bool HasIndex<T>(this ICollection<T> list, int index) => index >= 0 && index < list.Count;

    /// <summary>Adds <paramref name="element"/> unless it is null; tells whether it was added.</summary>
    public static bool AddNotNull<T>(this ICollection<T> collection, T element)
    {
        if (element is null) return false;
        collection.Add(element);
        return true;
    }
}
