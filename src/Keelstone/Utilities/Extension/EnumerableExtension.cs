using System.Collections.ObjectModel;
using System.Runtime.CompilerServices;
using Engine.Runtime;

namespace Keelstone.Utilities.Extension;

/// <summary>
/// Operations over one sequence: walking with an action, random order and picks, small sequence builders,
/// partition and read-only copy. Lazy results start from the source again on every traversal.
/// </summary>
public static class EnumerableExtension
{
    /// <summary>Calls <paramref name="action"/> on every item in order; the cursor is released also on failure.</summary>
    public static void ForEach<T>(this IEnumerable<T> enumerable, Action<T> action)
    {
        foreach (var item in enumerable) action(item);
    }

    /// <summary>
    /// Copies every item first, then calls <paramref name="action"/> on the copy, so the action may change the
    /// collection behind <paramref name="enumerable"/>.
    /// </summary>
    public static void SafeForEach<T>(this IEnumerable<T> enumerable, Action<T> action)
    {
        var copy = CopyToArray(enumerable);
        foreach (var item in copy) action(item);
    }

    /// <summary>
    /// The items in a random order, drawn anew on every traversal by sorting on fresh random UUIDs. The whole
    /// source is read before the first item.
    /// </summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> enumerable)
    {
        var keyed = new List<(Guid Key, T Item)>();
        foreach (var item in enumerable) keyed.Add((Guid.NewGuid(), item));
        // OrderBy is stable, so equal keys keep the source order.
        foreach (var entry in Enumerable.OrderBy(keyed, static e => e.Key))
            yield return entry.Item;
    }

    /// <summary>
    /// The first <paramref name="count"/> items of a fresh <see cref="Shuffle{T}"/>; empty for a
    /// <paramref name="count"/> of 0 or less, without reading the source.
    /// </summary>
    public static IEnumerable<T> Sample<T>(this IEnumerable<T> enumerable, int count)
    {
        if (count <= 0) yield break;
        var taken = 0;
        foreach (var item in Shuffle(enumerable))
        {
            yield return item;
            if (++taken == count) yield break;
        }
    }

    /// <summary>One item, every item equally likely; fails with "Sequence contains no elements" when empty.</summary>
    public static T Choice<T>(this IEnumerable<T> enumerable)
    {
        foreach (var item in Shuffle(enumerable)) return item;
        throw new InvalidOperationException("Sequence contains no elements");
    }

    /// <summary>
    /// One item chosen with probability weight / total, drawn from the engine's random generator. Fails with
    /// "Sequence contains no matching element" when nothing is chosen (for example all weights 0), with
    /// "The number of items is different" when the two sequences differ in length before an item is chosen, and
    /// with an overflow error when the weights sum past the 32-bit range.
    /// </summary>
    public static T Choice<T>(this IEnumerable<T> enumerable, IEnumerable<int> weights)
    {
        var stored = weights as ICollection<int> ?? CopyToArray(weights);
        var total = 0;
        foreach (var weight in stored) total = checked(total + weight);

        var sumWeight = EngineRandom.Range(0, total);
        foreach (var (item, weight) in IterTools.StrictZip(enumerable, stored))
        {
            sumWeight -= weight;
            if (sumWeight < 0) return item;
        }
        throw new InvalidOperationException("Sequence contains no matching element");
    }

    /// <summary>
    /// One item chosen with probability weight / total, with a float draw in [0, total]. Fails as the integer form
    /// does, without the overflow check.
    /// </summary>
    public static T Choice<T>(this IEnumerable<T> enumerable, IEnumerable<float> weights)
    {
        var stored = weights as ICollection<float> ?? CopyToArray(weights);
        var total = 0d;
        foreach (var weight in stored) total += weight;

        var sumWeight = EngineRandom.Range(0f, (float)total);
        foreach (var (item, weight) in IterTools.StrictZip(enumerable, stored))
        {
            sumWeight -= weight;
            if (sumWeight < 0f) return item;
        }
        throw new InvalidOperationException("Sequence contains no matching element");
    }

    /// <summary>
    /// Each item paired with a running index that starts at <paramref name="start"/>; every traversal numbers
    /// from <paramref name="start"/> again.
    /// </summary>
    public static IEnumerable<(int, T)> Enumerate<T>(this IEnumerable<T> enumerable, int start = 0)
    {
        var index = start;
        foreach (var item in enumerable)
            yield return (index++, item);
    }

    /// <summary>A sequence of exactly <paramref name="item"/>.</summary>
    public static IEnumerable<T> ToEnumerable<T>(this T item)
    {
        yield return item;
    }

    /// <summary>
    /// The elements of <paramref name="tuple"/> from position 0 upwards as untyped values; the length is asked again
    /// before every element. A value tuple must be passed as <see cref="ITuple"/> to select this form.
    /// </summary>
    public static IEnumerable<object?> ToEnumerable(this ITuple tuple)
    {
        for (var i = 0; i < tuple.Length; i++)
            yield return tuple[i];
    }

    /// <summary>
    /// The elements of <paramref name="tuple"/>, each converted to <typeparamref name="T"/> when reached; an
    /// element of another type fails with an invalid-cast error at that point.
    /// </summary>
    public static IEnumerable<T> ToEnumerable<T>(this ITuple tuple)
    {
        for (var i = 0; i < tuple.Length; i++)
            yield return (T)tuple[i]!;
    }

    /// <summary><paramref name="item"/>, <paramref name="count"/> times on every traversal.</summary>
    public static IEnumerable<T> Repeat<T>(this T item, int count)
    {
        for (var i = 0; i < count; i++)
            yield return item;
    }

    /// <summary>
    /// The source's items, then the same items again without end; empty for an empty source. The source is read
    /// once per traversal and its items are kept for that traversal, so later changes to it do not show.
    /// </summary>
    public static IEnumerable<T> Cycle<T>(this IEnumerable<T> enumerable)
    {
        var saved = new List<T>();
        foreach (var item in enumerable)
        {
            yield return item;
            saved.Add(item);
        }
        if (saved.Count == 0) yield break;
        while (true)
        {
            for (var i = 0; i < saved.Count; i++)
                yield return saved[i];
        }
    }

    /// <summary>Two new lists: the items that satisfy <paramref name="predicate"/>, then the others, in source order.</summary>
    public static (List<T>, List<T>) Split<T>(this IEnumerable<T> enumerable, Func<T, bool> predicate)
    {
        var matching = new List<T>();
        var others = new List<T>();
        foreach (var item in enumerable)
            (predicate(item) ? matching : others).Add(item);
        return (matching, others);
    }

    /// <summary>A read-only collection over a new copy of the items; later changes to the source do not show.</summary>
    public static ReadOnlyCollection<T> ToReadOnlyCollection<T>(this IEnumerable<T> enumerable)
    {
        var items = new List<T>();
        foreach (var item in enumerable) items.Add(item);
        return new ReadOnlyCollection<T>(items);
    }

    private static T[] CopyToArray<T>(IEnumerable<T> source)
    {
        var items = new List<T>();
        foreach (var item in source) items.Add(item);
        return items.ToArray();
    }
}
