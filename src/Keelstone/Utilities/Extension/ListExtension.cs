using System.Diagnostics.CodeAnalysis;
using Engine.Runtime;

namespace Keelstone.Utilities.Extension;

/// <summary>
/// Random picks over lists and sequences, plus insert-or-append and first-match lookup. Shuffles order the items
/// by fresh random UUIDs; position draws use the engine's random generator. Nothing here seeds either source.
/// </summary>
public static class ListExtension
{
    /// <summary>The items in random order, drawn anew on every traversal; every item comes out once.</summary>
    public static IEnumerable<T> ShuffleSource<T>(this IEnumerable<T> source)
    {
        var keyed = new List<(Guid Key, T Item)>();
        foreach (var item in source) keyed.Add((Guid.NewGuid(), item));
        foreach (var entry in Enumerable.OrderBy(keyed, static e => e.Key))
            yield return entry.Item;
    }

    /// <summary>
    /// The items at <paramref name="count"/> different positions, in random order; all of them when
    /// <paramref name="count"/> is at least the number of items, nothing when it is 0 or less.
    /// </summary>
    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> source, int count)
    {
        if (count <= 0) yield break;
        var taken = 0;
        foreach (var item in ShuffleSource(source))
        {
            yield return item;
            if (++taken == count) yield break;
        }
    }

    /// <summary>One item, every position equally likely; an empty source fails with "Sequence contains no elements".</summary>
    public static T PickRandom<T>(this IEnumerable<T> source)
    {
        foreach (var item in PickRandom(source, 1)) return item;
        throw new InvalidOperationException("Sequence contains no elements");
    }

    /// <summary>
    /// Exactly <paramref name="count"/> items when the source holds fewer (its items and copies of
    /// <paramref name="defaultValue"/>, shuffled), else the items of <paramref name="count"/> different positions.
    /// The source is read once, at the call; each traversal shuffles again.
    /// </summary>
    /// <remarks>
    /// For a source of integers, a call with a single integer argument binds to the form without a count, whose
    /// argument is <paramref name="defaultValue"/>.
    /// </remarks>
    public static IEnumerable<T> PickRandomOrDefault<T>(this IEnumerable<T> source, int count, T defaultValue = default!)
    {
        var items = source.ToList();
        for (var missing = count - items.Count; missing > 0; missing--) items.Add(defaultValue);
        return PickRandom(items, count);
    }

    /// <summary>One item with every position equally likely, or <paramref name="defaultValue"/> for an empty source.</summary>
    public static T PickRandomOrDefault<T>(this IEnumerable<T> source, T defaultValue = default!)
    {
        foreach (var item in PickRandomOrDefault(source, 1, defaultValue)) return item;
        return defaultValue;
    }

    /// <summary>The item at a position drawn from the engine's generator; an empty list is an out-of-range error.</summary>
    public static T RandomElement<T>(this IList<T> list) => list[EngineRandom.Range(0, list.Count)];

    /// <summary>
    /// The items at <paramref name="amount"/> different positions, in the order the positions were drawn.
    /// An <paramref name="amount"/> above the count fails with an out-of-range error, since that many different
    /// positions do not exist.
    /// </summary>
    public static List<T> GetListRandom<T>(this IList<T> seedData, int amount)
    {
        if (amount > seedData.Count)
            throw new ArgumentOutOfRangeException(nameof(amount), amount,
                $"Cannot pick {amount} different positions from {seedData.Count} items.");
        var result = new List<T>();
        var drawn = new HashSet<int>();
        while (result.Count < amount)
        {
            var position = EngineRandom.Range(0, seedData.Count);
            if (drawn.Add(position)) result.Add(seedData[position]);
        }
        return result;
    }

    /// <summary>
    /// <paramref name="amount"/> independent draws from [<paramref name="rangeMin"/>, <paramref name="rangeMax"/>),
    /// in the order drawn. <paramref name="obj"/> is not read.
    /// </summary>
    public static List<int> GetRandomListInt(object? obj, int amount, int rangeMin = 0, int rangeMax = 100)
    {
        var result = new List<int>();
        for (var i = 0; i < amount; i++) result.Add(EngineRandom.Range(rangeMin, rangeMax));
        return result;
    }

    /// <summary>Inserts at <paramref name="index"/> when it is a position of the list; otherwise appends.</summary>
    public static void TryInsert<T>(this IList<T> list, T item, int index)
    {
        if (index >= 0 && index < list.Count) list.Insert(index, item);
        else list.Add(item);
    }

    /// <summary>
    /// The first item that satisfies <paramref name="predicate"/> and its position. Without a match,
    /// <paramref name="item"/> is the default value and <paramref name="index"/> the number of items traversed.
    /// </summary>
    public static bool TryGetItem<TSource>(this IEnumerable<TSource> source, Func<TSource, bool> predicate,
        [MaybeNullWhen(false)] out TSource item, out int index)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(predicate);
        index = 0;
        foreach (var candidate in source)
        {
            if (predicate(candidate))
            {
                item = candidate;
                return true;
            }
            index++;
        }
        item = default;
        return false;
    }
}
