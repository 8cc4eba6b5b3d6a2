namespace Keelstone.Utilities.Extension;

/// <summary>
/// Query operators over sequences of pairs whose functions take the pair's two items as separate arguments.
/// Each behaves as the standard operator of the same name; <c>Where</c>, <c>Select</c>, <c>SelectMany</c>,
/// <c>GroupBy</c> and <c>OrderBy</c> are lazy, the rest read the source at once.
/// </summary>
/// <remarks>
/// <c>ToDictionary()</c> has the same shape as the standard pair-sequence <c>ToDictionary</c>, and the
/// two-argument lambdas of <c>Where</c>, <c>Select</c> and <c>SelectMany</c> can also fit the standard indexed
/// overloads. Import this namespace inside the namespace declaration (after a file-scoped <c>namespace</c> line):
/// extension methods found there are preferred to the globally imported standard ones.
/// </remarks>
public static class TupleExtensions
{
    private const string NoMatch = "Sequence contains no matching element";
    private const string MoreThanOneMatch = "Sequence contains more than one matching element";

    /// <summary>The first pair that satisfies <paramref name="predicate"/>; fails with "Sequence contains no matching element".</summary>
    public static (TFirst, TSecond) First<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate)
    {
        foreach (var pair in tuples)
            if (predicate(pair.Item1, pair.Item2)) return pair;
        throw new InvalidOperationException(NoMatch);
    }

    /// <summary>The first pair that satisfies <paramref name="predicate"/>, or the pair of default values.</summary>
    public static (TFirst?, TSecond?) FirstOrDefault<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate)
    {
        foreach (var pair in tuples)
            if (predicate(pair.Item1, pair.Item2)) return pair;
        return default;
    }

    /// <summary>The last pair that satisfies <paramref name="predicate"/>; fails with "Sequence contains no matching element".</summary>
    public static (TFirst, TSecond) Last<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate)
    {
        if (TryFindLast(tuples, predicate, out var last)) return last;
        throw new InvalidOperationException(NoMatch);
    }

    /// <summary>The last pair that satisfies <paramref name="predicate"/>, or the pair of default values.</summary>
    public static (TFirst?, TSecond?) LastOrDefault<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate) =>
        TryFindLast(tuples, predicate, out var last) ? last : default((TFirst?, TSecond?));

    /// <summary>
    /// The only pair that satisfies <paramref name="predicate"/>; fails with "Sequence contains no matching
    /// element" for none and "Sequence contains more than one matching element" for several.
    /// </summary>
    public static (TFirst, TSecond) Single<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate)
    {
        if (TryFindSingle(tuples, predicate, out var single)) return single;
        throw new InvalidOperationException(NoMatch);
    }

    /// <summary>
    /// The only pair that satisfies <paramref name="predicate"/>, or the pair of default values for none; several
    /// fail with "Sequence contains more than one matching element".
    /// </summary>
    public static (TFirst?, TSecond?) SingleOrDefault<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate) =>
        TryFindSingle(tuples, predicate, out var single) ? single : default((TFirst?, TSecond?));

    /// <summary>The pairs that satisfy <paramref name="predicate"/>, in order.</summary>
    public static IEnumerable<(TFirst, TSecond)> Where<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate)
    {
        foreach (var pair in tuples)
            if (predicate(pair.Item1, pair.Item2)) yield return pair;
    }

    /// <summary>One selected value per pair, in order.</summary>
    public static IEnumerable<TResult> Select<TFirst, TSecond, TResult>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, TResult> selector)
    {
        foreach (var pair in tuples) yield return selector(pair.Item1, pair.Item2);
    }

    /// <summary>The sequences selected for the pairs, one after the other.</summary>
    public static IEnumerable<TResult> SelectMany<TFirst, TSecond, TResult>(
        this IEnumerable<(TFirst, TSecond)> tuples, Func<TFirst, TSecond, IEnumerable<TResult>> selector)
    {
        foreach (var pair in tuples)
        foreach (var item in selector(pair.Item1, pair.Item2))
            yield return item;
    }

    /// <summary>
    /// Groups of pairs by key, in the order the keys first occur; each traversal reads the whole source first.
    /// </summary>
    public static IEnumerable<IGrouping<TKey, (TFirst, TSecond)>> GroupBy<TFirst, TSecond, TKey>(
        this IEnumerable<(TFirst, TSecond)> tuples, Func<TFirst, TSecond, TKey> keySelector)
    {
        // The wrapper keeps the call itself free of argument checks, as for every other lazy operator here.
        foreach (var group in Enumerable.GroupBy(tuples, pair => keySelector(pair.Item1, pair.Item2)))
            yield return group;
    }

    /// <summary>The pairs sorted ascending by key, equal keys in source order; each traversal sorts again.</summary>
    public static IEnumerable<(TFirst, TSecond)> OrderBy<TFirst, TSecond, TKey>(
        this IEnumerable<(TFirst, TSecond)> tuples, Func<TFirst, TSecond, TKey> keySelector)
    {
        foreach (var pair in Enumerable.OrderBy(tuples, pair => keySelector(pair.Item1, pair.Item2)))
            yield return pair;
    }

    /// <summary>The accumulator after <paramref name="func"/> has taken every pair in order, starting at <paramref name="seed"/>.</summary>
    public static TResult Aggregate<TFirst, TSecond, TResult>(this IEnumerable<(TFirst, TSecond)> tuples,
        TResult seed, Func<TResult, TFirst, TSecond, TResult> func)
    {
        var accumulator = seed;
        foreach (var pair in tuples) accumulator = func(accumulator, pair.Item1, pair.Item2);
        return accumulator;
    }

    /// <summary>
    /// The smallest selected value. Null selected values are skipped and give null when nothing else is left; an
    /// empty sequence of plain values fails with "Sequence contains no elements".
    /// </summary>
    public static TResult? Min<TFirst, TSecond, TResult>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, TResult> selector) =>
        Enumerable.Min(tuples, pair => selector(pair.Item1, pair.Item2));

    /// <summary>The largest selected value, with the rules of <see cref="Min{TFirst, TSecond, TResult}"/>.</summary>
    public static TResult? Max<TFirst, TSecond, TResult>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, TResult> selector) =>
        Enumerable.Max(tuples, pair => selector(pair.Item1, pair.Item2));

    /// <summary>True when <paramref name="predicate"/> holds for at least one pair; false for an empty sequence.</summary>
    public static bool Any<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate)
    {
        foreach (var pair in tuples)
            if (predicate(pair.Item1, pair.Item2)) return true;
        return false;
    }

    /// <summary>True when <paramref name="predicate"/> holds for every pair; true for an empty sequence.</summary>
    public static bool All<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate)
    {
        foreach (var pair in tuples)
            if (!predicate(pair.Item1, pair.Item2)) return false;
        return true;
    }

    /// <summary>Calls <paramref name="action"/> with the two items of every pair, in order.</summary>
    public static void ForEach<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Action<TFirst, TSecond> action) =>
        EnumerableExtension.ForEach(tuples, pair => action(pair.Item1, pair.Item2));

    /// <summary>Copies every pair first, then calls <paramref name="action"/> on the copy.</summary>
    public static void SafeForEach<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples,
        Action<TFirst, TSecond> action) =>
        EnumerableExtension.SafeForEach(tuples, pair => action(pair.Item1, pair.Item2));

    /// <summary>
    /// A new map from each first item to its second item; a repeated first item fails with
    /// "An item with the same key has already been added. Key: {0}".
    /// </summary>
    public static Dictionary<TFirst, TSecond> ToDictionary<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples)
        where TFirst : notnull
    {
        var map = new Dictionary<TFirst, TSecond>();
        foreach (var pair in tuples) map.Add(pair.Item1, pair.Item2);
        return map;
    }

    /// <summary>Two new lists: every first item and every second item, in order.</summary>
    public static (List<TFirst>, List<TSecond>) Unzip<TFirst, TSecond>(this IEnumerable<(TFirst, TSecond)> tuples)
    {
        var firsts = new List<TFirst>();
        var seconds = new List<TSecond>();
        foreach (var pair in tuples)
        {
            firsts.Add(pair.Item1);
            seconds.Add(pair.Item2);
        }
        return (firsts, seconds);
    }

    /// <summary>Two new lists of pairs: those that satisfy <paramref name="predicate"/>, then the others.</summary>
    public static (List<(TFirst, TSecond)>, List<(TFirst, TSecond)>) Split<TFirst, TSecond>(
        this IEnumerable<(TFirst, TSecond)> tuples, Func<TFirst, TSecond, bool> predicate) =>
        EnumerableExtension.Split(tuples, pair => predicate(pair.Item1, pair.Item2));

    private static bool TryFindLast<TFirst, TSecond>(IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate, out (TFirst, TSecond) last)
    {
        var found = false;
        last = default;
        foreach (var pair in tuples)
        {
            if (!predicate(pair.Item1, pair.Item2)) continue;
            last = pair;
            found = true;
        }
        return found;
    }

    private static bool TryFindSingle<TFirst, TSecond>(IEnumerable<(TFirst, TSecond)> tuples,
        Func<TFirst, TSecond, bool> predicate, out (TFirst, TSecond) single)
    {
        // Reads to the end, so the predicate sees every pair before a second match is reported.
        var matches = 0;
        single = default;
        foreach (var pair in tuples)
        {
            if (!predicate(pair.Item1, pair.Item2)) continue;
            if (matches == 0) single = pair;
            if (matches < 2) matches++;
        }
        if (matches > 1) throw new InvalidOperationException(MoreThanOneMatch);
        return matches == 1;
    }
}
