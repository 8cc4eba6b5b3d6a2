namespace Keelstone.Utilities.Extension;

/// <summary>
/// Lazy combinators that walk several sequences side by side, plus products, ranges and repetition.
/// Every result is lazy: building it only stores the arguments, and each traversal takes fresh cursors.
/// </summary>
/// <remarks>
/// These are plain static methods, not extensions, so that <c>IterTools.Zip</c> never competes with
/// <see cref="Enumerable.Zip{TFirst, TSecond}(IEnumerable{TFirst}, IEnumerable{TSecond})"/>.
/// </remarks>
public static partial class IterTools
{
    private const string LengthMismatch = "The number of items is different";

    // ---- Zip: ends with the shortest input ----

    /// <summary>Pairs items in lock-step and ends at the first input that has no item.</summary>
    public static IEnumerable<TResult> Zip<TFirst, TSecond, TResult>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, Func<TFirst, TSecond, TResult> resultSelector)
    {
        // Later inputs are advanced only when the earlier ones had an item.
        using var e1 = first.GetEnumerator();
        using var e2 = second.GetEnumerator();
        while (e1.MoveNext() && e2.MoveNext())
            yield return resultSelector(e1.Current, e2.Current);
    }

    /// <summary>Combines items of three inputs in lock-step and ends at the first input that has no item.</summary>
    public static IEnumerable<TResult> Zip<TFirst, TSecond, TThird, TResult>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, IEnumerable<TThird> third,
        Func<TFirst, TSecond, TThird, TResult> resultSelector)
    {
        using var e1 = first.GetEnumerator();
        using var e2 = second.GetEnumerator();
        using var e3 = third.GetEnumerator();
        while (e1.MoveNext() && e2.MoveNext() && e3.MoveNext())
            yield return resultSelector(e1.Current, e2.Current, e3.Current);
    }

    /// <summary>Pairs of items taken in lock-step; ends with the shorter input.</summary>
    public static IEnumerable<(TFirst, TSecond)> Zip<TFirst, TSecond>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second) =>
        Zip(first, second, static (a, b) => (a, b));

    /// <summary>Triples of items taken in lock-step; ends with the shortest input.</summary>
    public static IEnumerable<(TFirst, TSecond, TThird)> Zip<TFirst, TSecond, TThird>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, IEnumerable<TThird> third) =>
        Zip(first, second, third, static (a, b, c) => (a, b, c));

    /// <summary>
    /// One new array per step holding the current item of every input; ends when any input has no item.
    /// With no inputs every step is complete, so the result is an endless run of empty arrays.
    /// </summary>
    public static IEnumerable<T[]> Zip<T>(params IEnumerable<T>[] enumerables)
    {
        var enumerators = GetEnumerators(enumerables);
        try
        {
            while (true)
            {
                if (!MoveNexts(enumerators).All(Item.IsTrue)) yield break;
                yield return GetCurrents(enumerators);
            }
        }
        finally
        {
            Dispose(enumerators);
        }
    }

    // ---- StrictZip: all inputs must have the same length ----

    /// <summary>
    /// Pairs items in lock-step and requires equal lengths: when some inputs end and others do not, the traversal
    /// fails with "The number of items is different" (after releasing its cursors).
    /// </summary>
    public static IEnumerable<TResult> StrictZip<TFirst, TSecond, TResult>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, Func<TFirst, TSecond, TResult> resultSelector)
    {
        using var e1 = first.GetEnumerator();
        using var e2 = second.GetEnumerator();
        while (true)
        {
            var has1 = e1.MoveNext();
            var has2 = e2.MoveNext();
            if (has1 && has2) yield return resultSelector(e1.Current, e2.Current);
            else if (!has1 && !has2) yield break;
            else throw new InvalidOperationException(LengthMismatch);
        }
    }

    /// <summary>Three-input form of <see cref="StrictZip{TFirst, TSecond, TResult}"/>.</summary>
    public static IEnumerable<TResult> StrictZip<TFirst, TSecond, TThird, TResult>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, IEnumerable<TThird> third,
        Func<TFirst, TSecond, TThird, TResult> resultSelector)
    {
        using var e1 = first.GetEnumerator();
        using var e2 = second.GetEnumerator();
        using var e3 = third.GetEnumerator();
        while (true)
        {
            var has1 = e1.MoveNext();
            var has2 = e2.MoveNext();
            var has3 = e3.MoveNext();
            if (has1 && has2 && has3) yield return resultSelector(e1.Current, e2.Current, e3.Current);
            else if (!has1 && !has2 && !has3) yield break;
            else throw new InvalidOperationException(LengthMismatch);
        }
    }

    /// <summary>Pairs in lock-step; fails with "The number of items is different" on unequal lengths.</summary>
    public static IEnumerable<(TFirst, TSecond)> StrictZip<TFirst, TSecond>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second) =>
        StrictZip(first, second, static (a, b) => (a, b));

    /// <summary>Triples in lock-step; fails with "The number of items is different" on unequal lengths.</summary>
    public static IEnumerable<(TFirst, TSecond, TThird)> StrictZip<TFirst, TSecond, TThird>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, IEnumerable<TThird> third) =>
        StrictZip(first, second, third, static (a, b, c) => (a, b, c));

    /// <summary>
    /// One new array per step; ends when every input has ended and fails with "The number of items is different"
    /// when only some have. With no inputs the result is an endless run of empty arrays.
    /// </summary>
    public static IEnumerable<T[]> StrictZip<T>(params IEnumerable<T>[] enumerables)
    {
        var enumerators = GetEnumerators(enumerables);
        try
        {
            while (true)
            {
                var answers = MoveNexts(enumerators);
                if (answers.All(Item.IsTrue)) yield return GetCurrents(enumerators);
                else if (answers.All(Item.IsFalse)) yield break;
                else throw new InvalidOperationException(LengthMismatch);
            }
        }
        finally
        {
            Dispose(enumerators);
        }
    }

    // ---- ZipLongest: runs to the end of the longest input ----

    /// <summary>
    /// Pairs items in lock-step until every input has ended; an input that has ended stands in with the default
    /// value of its element type.
    /// </summary>
    public static IEnumerable<TResult> ZipLongest<TFirst, TSecond, TResult>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, Func<TFirst?, TSecond?, TResult> resultSelector)
    {
        using var e1 = first.GetEnumerator();
        using var e2 = second.GetEnumerator();
        while (true)
        {
            // Ended cursors are advanced again on purpose; they must keep answering false.
            var has1 = e1.MoveNext();
            var has2 = e2.MoveNext();
            if (!has1 && !has2) yield break;
            yield return resultSelector(GetCurrentOrDefault(e1, has1), GetCurrentOrDefault(e2, has2));
        }
    }

    /// <summary>Three-input form of <see cref="ZipLongest{TFirst, TSecond, TResult}"/>.</summary>
    public static IEnumerable<TResult> ZipLongest<TFirst, TSecond, TThird, TResult>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, IEnumerable<TThird> third,
        Func<TFirst?, TSecond?, TThird?, TResult> resultSelector)
    {
        using var e1 = first.GetEnumerator();
        using var e2 = second.GetEnumerator();
        using var e3 = third.GetEnumerator();
        while (true)
        {
            var has1 = e1.MoveNext();
            var has2 = e2.MoveNext();
            var has3 = e3.MoveNext();
            if (!has1 && !has2 && !has3) yield break;
            yield return resultSelector(
                GetCurrentOrDefault(e1, has1), GetCurrentOrDefault(e2, has2), GetCurrentOrDefault(e3, has3));
        }
    }

    /// <summary>Pairs until both inputs have ended, with default values standing in for the ended one.</summary>
    public static IEnumerable<(TFirst?, TSecond?)> ZipLongest<TFirst, TSecond>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second) =>
        ZipLongest(first, second, static (a, b) => (a, b));

    /// <summary>Triples until all inputs have ended, with default values standing in for the ended ones.</summary>
    public static IEnumerable<(TFirst?, TSecond?, TThird?)> ZipLongest<TFirst, TSecond, TThird>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, IEnumerable<TThird> third) =>
        ZipLongest(first, second, third, static (a, b, c) => (a, b, c));

    /// <summary>
    /// One new array per step until every input has ended; slot i holds input i's item or the default value.
    /// With no inputs the result is empty.
    /// </summary>
    public static IEnumerable<T?[]> ZipLongest<T>(params IEnumerable<T>[] enumerables)
    {
        var enumerators = GetEnumerators(enumerables);
        try
        {
            while (true)
            {
                var answers = MoveNexts(enumerators);
                if (!answers.Any(Item.IsTrue)) yield break;
                var items = new T?[enumerators.Length];
                for (var i = 0; i < enumerators.Length; i++)
                    items[i] = GetCurrentOrDefault(enumerators[i], answers[i]);
                yield return items;
            }
        }
        finally
        {
            Dispose(enumerators);
        }
    }

    // ---- Cursor helpers shared with the any-number product ----

    private static IEnumerator<T>[] GetEnumerators<T>(IEnumerable<T>[] enumerables)
    {
        var enumerators = new IEnumerator<T>[enumerables.Length];
        var taken = 0;
        try
        {
            for (; taken < enumerables.Length; taken++)
                enumerators[taken] = enumerables[taken].GetEnumerator();
            return enumerators;
        }
        catch
        {
            // The caller never sees a half-filled array, so release what was taken here.
            Dispose(enumerators[..taken]);
            throw;
        }
    }

    private static bool[] MoveNexts<T>(IEnumerator<T>[] enumerators)
    {
        var answers = new bool[enumerators.Length];
        for (var i = 0; i < enumerators.Length; i++)
            answers[i] = enumerators[i].MoveNext();
        return answers;
    }

    private static T[] GetCurrents<T>(IEnumerator<T>[] enumerators)
    {
        var items = new T[enumerators.Length];
        for (var i = 0; i < enumerators.Length; i++)
            items[i] = enumerators[i].Current;
        return items;
    }

    private static T? GetCurrentOrDefault<T>(IEnumerator<T> enumerator, bool hasValue) =>
        hasValue ? enumerator.Current : default;

    // A failing release stops here and leaves the later cursors unreleased.
    private static void Dispose<T>(IEnumerator<T>[] enumerators) =>
        ListExtensions.ForEach(enumerators, static e => e.Dispose());
}
