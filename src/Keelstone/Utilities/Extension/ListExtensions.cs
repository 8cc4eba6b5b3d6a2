using System.Buffers;
using System.Collections;

namespace Keelstone.Utilities.Extension;

/// <summary>
/// Operations on lists, sequences, sets and dictionaries: lookup, adding and removing, extremes, splitting,
/// traversal and shaping. Absence is reported by the default value or by -1, never by an error of its own.
/// </summary>
public static class ListExtensions
{
    // ---- Searching and lookup ----

    /// <summary>The position of the first item for which <paramref name="func"/> is true; -1 when none is.</summary>
    public static int FirstIndex<T>(this IList<T> list, Func<T, bool> func)
    {
        var index = 0;
        foreach (var item in list)
        {
            if (func(item)) return index;
            index++;
        }
        return -1;
    }

    /// <summary>The position of the first item for which <paramref name="test"/> is true; -1 when none is.</summary>
    public static int IndexOf<T>(this IEnumerable<T> list, Func<T, bool> test)
    {
        var index = 0;
        foreach (var item in list)
        {
            if (test(item)) return index;
            index++;
        }
        return -1;
    }

    /// <summary>The item at <paramref name="index"/>, or the default value when the position is outside the list.</summary>
    public static T? GetAtIndexOrDefault<T>(this IList<T> list, int index) =>
        index >= 0 && index < list.Count ? list[index] : default;

    /// <summary>The item at <paramref name="index"/>, or the default value when the position is outside the array.</summary>
    public static T? GetAtIndexOrDefault<T>(this T[] array, int index) =>
        index >= 0 && index < array.Length ? array[index] : default;

    /// <summary>The value under <paramref name="key"/>, or the default value; a null key never reaches the dictionary.</summary>
    public static T? GetOrDefault<TK, T>(this IDictionary<TK, T> dictionary, TK key) =>
        key is not null && dictionary.ContainsKey(key) ? dictionary[key] : default;

    /// <summary>The first item whose run-time type is <typeparamref name="T"/> or derived from it.</summary>
    public static T? FirstOfTypeOrDefault<TElement, T>(this IList<TElement> list) where T : TElement
    {
        foreach (var item in list)
            if (item is T match) return match;
        return default;
    }

    /// <summary>The positions of the null items, ascending; nothing for plain values.</summary>
    public static IEnumerable<int> NullIndices<T>(this IEnumerable<T> list)
    {
        var index = 0;
        foreach (var item in list)
        {
            if (item is null) yield return index;
            index++;
        }
    }

    /// <summary>The collection's own count when it has one, else the number of items found by one traversal.</summary>
    public static int Count(this IEnumerable source)
    {
        if (source is ICollection collection) return collection.Count;
        var count = 0;
        var enumerator = source.GetEnumerator();
        try
        {
            while (enumerator.MoveNext()) count++;
        }
        finally
        {
            (enumerator as IDisposable)?.Dispose();
        }
        return count;
    }

    // ---- Adding, replacing and removing ----

    /// <summary>Appends <paramref name="entry"/> unless the list already contains it; tells whether it was added.</summary>
    public static bool AddOnce<T>(this IList<T> list, T entry)
    {
        if (list.Contains(entry)) return false;
        list.Add(entry);
        return true;
    }

    /// <summary>Writes <paramref name="item"/> over the first matching item, or appends it when none matches.</summary>
    public static void AddOrReplace<T>(this IList<T> list, T item, Func<T, bool> matcher)
    {
        var index = FirstIndex(list, matcher);
        if (index >= 0) list[index] = item;
        else list.Add(item);
    }

    /// <summary>Removes the first matching item; false when none matches.</summary>
    public static bool RemoveFirst<T>(this IList<T> list, Func<T, bool> matcher)
    {
        var index = FirstIndex(list, matcher);
        if (index < 0) return false;
        list.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// The first matching item when it is not null; otherwise appends and returns the result of
    /// <paramref name="create"/>. Plain values are never null, so for them nothing is ever created.
    /// </summary>
    public static T GetOrAdd<T>(this IList<T> list, Func<T, bool> match, Func<T> create)
    {
        var found = default(T);
        foreach (var item in list)
        {
            if (!match(item)) continue;
            found = item;
            break;
        }
        if (found is not null) return found;
        var created = create();
        list.Add(created);
        return created;
    }

    /// <summary>The same as the factory form, creating a new item with its parameterless constructor.</summary>
    public static T GetOrAdd<T>(this IList<T> list, Func<T, bool> match) where T : new() =>
        GetOrAdd(list, match, static () => new T());

    /// <summary>Adds <paramref name="val"/> to the set unless it is null.</summary>
    public static void AddNonNull<T>(this ISet<T> set, T val)
    {
        if (val is not null) set.Add(val);
    }

    /// <summary>Adds the pair unless <paramref name="key"/> is null; a present key is the dictionary's error.</summary>
    public static void AddNonNullKey<TK, TV>(this IDictionary<TK, TV> dict, TK key, TV val)
    {
        if (key is not null) dict.Add(key, val);
    }

    // ---- Extremes and statistics ----

    /// <summary>
    /// The item with the smallest value, the earliest on ties. A null running best is always replaced, so with
    /// reference items the first item is taken whatever its value; plain items must beat the float maximum.
    /// </summary>
    public static T? MinObj<T>(this IList<T> list, Func<T, float> distanceFunc)
    {
        var best = default(T);
        var bestValue = float.MaxValue;
        foreach (var item in list)
        {
            var value = distanceFunc(item);
            if (value < bestValue || best is null)
            {
                best = item;
                bestValue = value;
            }
        }
        return best;
    }

    /// <summary>The item with the largest double value, the earliest on ties (see <see cref="MinObj{T}(IList{T}, Func{T, float})"/>).</summary>
    public static T? MaxObj<T>(this IList<T> list, Func<T, double> distanceFunc)
    {
        var best = default(T);
        var bestValue = double.MinValue;
        foreach (var item in list)
        {
            var value = distanceFunc(item);
            if (value > bestValue || best is null)
            {
                best = item;
                bestValue = value;
            }
        }
        return best;
    }

    /// <summary>The item with the largest float value, the earliest on ties.</summary>
    public static T? MaxObj<T>(this IList<T> list, Func<T, float> distanceFunc)
    {
        var best = default(T);
        var bestValue = float.MinValue;
        foreach (var item in list)
        {
            var value = distanceFunc(item);
            if (value > bestValue || best is null)
            {
                best = item;
                bestValue = value;
            }
        }
        return best;
    }

    /// <summary>
    /// The smallest item itself (not its position), the earliest of equal items; the default value when empty.
    /// </summary>
    public static T? MinIndex<T>(this IList<T> list) where T : IComparable<T>
    {
        var first = true;
        var smallest = default(T);
        foreach (var item in list)
        {
            if (first || item.CompareTo(smallest!) < 0) smallest = item;
            first = false;
        }
        return smallest;
    }

    /// <summary>The position of the smallest item by <paramref name="comparer"/>, the earliest on ties; -1 when empty.</summary>
    public static int MinIndex<T>(this IList<T> list, Comparison<T> comparer)
    {
        if (list.Count == 0) return -1;
        var smallest = list[0];
        var position = 0;
        for (var i = 1; i < list.Count; i++)
        {
            if (comparer(list[i], smallest) >= 0) continue;
            smallest = list[i];
            position = i;
        }
        return position;
    }

    /// <summary>
    /// The item at position count / 2 in ascending order (the upper middle for an even count, never an average);
    /// the default value when empty. Unless <paramref name="sorted"/>, sorts a pooled scratch copy and leaves the
    /// list as it is.
    /// </summary>
    public static T? Median<T>(this IList<T> list, bool sorted = false) where T : IComparable<T>
    {
        var count = list.Count;
        if (count == 0) return default;
        var middle = count / 2;
        if (sorted) return list[middle];

        var scratch = ArrayPool<T>.Shared.Rent(count);
        try
        {
            list.CopyTo(scratch, 0);
            Array.Sort(scratch, 0, count);
            return scratch[middle];
        }
        finally
        {
            ArrayPool<T>.Shared.Return(scratch);
        }
    }

    /// <summary>
    /// (true, the first item) when the sequence is not empty and every item equals the first; otherwise
    /// (false, the default value).
    /// </summary>
    public static (bool, T?) AllSame<T>(this IEnumerable<T> set)
    {
        var items = set as T[] ?? set.ToArray();
        if (items.Length == 0) return (false, default);
        var first = items[0];
        var comparer = EqualityComparer<T>.Default;
        for (var i = 1; i < items.Length; i++)
            if (!comparer.Equals(items[i], first)) return (false, default);
        return (true, first);
    }

    /// <summary>The item at a position drawn by <paramref name="random"/> from [0, count); an empty list is an error.</summary>
    public static T Random<T>(this IList<T> list, System.Random random) => list[random.Next(0, list.Count)];

    // ---- Splitting and zipping ----

    /// <summary>Two new lists in one pass: the items for which <paramref name="predicate"/> is true, then the others.</summary>
    public static (List<T>, List<T>) SplitOnPredicate<T>(this IEnumerable<T> list, Func<T, bool> predicate)
    {
        var matching = new List<T>();
        var others = new List<T>();
        foreach (var item in list)
            (predicate(item) ? matching : others).Add(item);
        return (matching, others);
    }

    /// <summary>
    /// Calls <paramref name="zipFunc"/> with items at equal positions until either sequence runs out;
    /// <paramref name="right"/> is advanced only after <paramref name="left"/> produced an item.
    /// </summary>
    public static void ZipApply<T>(this IEnumerable<T> left, IEnumerable<T> right, Action<T, T> zipFunc)
    {
        using var leftCursor = left.GetEnumerator();
        using var rightCursor = right.GetEnumerator();
        while (leftCursor.MoveNext() && rightCursor.MoveNext())
            zipFunc(leftCursor.Current, rightCursor.Current);
    }

    /// <summary>
    /// The items at positions 0, n, 2n, ...; a negative <paramref name="n"/> acts as its magnitude and 0 yields the
    /// first item alone.
    /// </summary>
    public static IEnumerable<T> EveryNthElement<T>(this IEnumerable<T> list, int n)
    {
        var position = 0;
        foreach (var item in list)
        {
            if (n == 0)
            {
                yield return item;
                yield break;
            }
            // The remainder's sign follows the position, so a negative n selects the same positions.
            if (position % n == 0) yield return item;
            position++;
        }
    }

    // ---- Traversal and shaping ----

    /// <summary>Calls <paramref name="action"/> on every item in order.</summary>
    public static void ForEach<T>(this IList<T> list, Action<T> action)
    {
        foreach (var item in list) action(item);
    }

    /// <summary>Calls <paramref name="handler"/> with every item and its position, in order.</summary>
    public static void ForEachIndex<T>(this IList<T> list, Action<T, int> handler)
    {
        var index = 0;
        foreach (var item in list) handler(item, index++);
    }

    /// <summary>A new list of the items' clones; a null item or a clone of another type is an error.</summary>
    public static List<T> Clone<T>(this IList<T> listToClone) where T : ICloneable
    {
        var clones = new List<T>(listToClone.Count);
        foreach (var item in listToClone) clones.Add((T)item.Clone());
        return clones;
    }

    /// <summary>The run-time type of each item in order; a null item is an error when it is reached.</summary>
    public static IEnumerable<Type> Types<T>(this IEnumerable<T> set)
    {
        foreach (var item in set) yield return item!.GetType();
    }

    /// <summary>All items, then default values until <paramref name="len"/> items have been produced in all.</summary>
    public static IEnumerable<T> EnsureMinLength<T>(this IEnumerable<T> list, int len) where T : struct
    {
        var produced = 0;
        foreach (var item in list)
        {
            yield return item;
            produced++;
        }
        for (; produced < len; produced++) yield return default;
    }
}
