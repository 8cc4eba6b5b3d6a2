namespace Keelstone.Utilities.Extension;

public static partial class IterTools
{
    /// <summary>
    /// The Cartesian product of two sequences, the last input varying fastest. Nothing is buffered:
    /// <paramref name="second"/> is traversed once per item of <paramref name="first"/>.
    /// </summary>
    public static IEnumerable<TResult> Product<TFirst, TSecond, TResult>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, Func<TFirst, TSecond, TResult> resultSelector)
    {
        foreach (var a in first)
        foreach (var b in second)
            yield return resultSelector(a, b);
    }

    /// <summary>
    /// The Cartesian product of three sequences, the last input varying fastest; later inputs are traversed again
    /// for every combination of the earlier ones.
    /// </summary>
    public static IEnumerable<TResult> Product<TFirst, TSecond, TThird, TResult>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, IEnumerable<TThird> third,
        Func<TFirst, TSecond, TThird, TResult> resultSelector)
    {
        foreach (var a in first)
        foreach (var b in second)
        foreach (var c in third)
            yield return resultSelector(a, b, c);
    }

    /// <summary>The Cartesian product of two sequences as pairs.</summary>
    public static IEnumerable<(TFirst, TSecond)> Product<TFirst, TSecond>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second) =>
        Product(first, second, static (a, b) => (a, b));

    /// <summary>The Cartesian product of three sequences as triples.</summary>
    public static IEnumerable<(TFirst, TSecond, TThird)> Product<TFirst, TSecond, TThird>(
        IEnumerable<TFirst> first, IEnumerable<TSecond> second, IEnumerable<TThird> third) =>
        Product(first, second, third, static (a, b, c) => (a, b, c));

    /// <summary>
    /// The Cartesian product of any number of sequences, one new array per combination in lexicographic order of
    /// positions. Each traversal reads every input in full once, before the first result. With no inputs the
    /// result is exactly one empty array.
    /// </summary>
    public static IEnumerable<T[]> Product<T>(params IEnumerable<T>[] enumerables)
    {
        var buffers = new T[enumerables.Length][];
        for (var i = 0; i < enumerables.Length; i++)
            buffers[i] = Buffer(enumerables[i]);

        var enumerators = GetEnumerators(buffers);
        var released = false;
        try
        {
            if (!MoveNexts(enumerators).All(Item.IsTrue))
            {
                released = true;
                Dispose(enumerators);
                yield break;
            }
            yield return GetCurrents(enumerators);

            // Odometer: advance the last wheel; a wheel that runs out restarts and carries one to the left.
            var position = enumerators.Length - 1;
            while (position >= 0)
            {
                if (enumerators[position].MoveNext())
                {
                    yield return GetCurrents(enumerators);
                    position = enumerators.Length - 1;
                    continue;
                }
                enumerators[position].Dispose();
                enumerators[position] = ((IEnumerable<T>)buffers[position]).GetEnumerator();
                enumerators[position].MoveNext();
                position--;
            }
            released = true;
            Dispose(enumerators);
        }
        finally
        {
            if (!released) Dispose(enumerators);
        }
    }

    /// <summary>
    /// The any-number product of <paramref name="repeat"/> copies of <paramref name="enumerable"/>; a
    /// <paramref name="repeat"/> of 0 or less gives one empty array. The input is read once per copy and traversal.
    /// </summary>
    public static IEnumerable<T[]> Product<T>(IEnumerable<T> enumerable, int repeat) =>
        Product(EnumerableExtension.Repeat(enumerable, repeat).ToArray());

    /// <summary>The integers 0, 1, ... up to <paramref name="stop"/>, excluded.</summary>
    public static IEnumerable<int> Range(int stop) => Range(0, stop);

    /// <summary>
    /// The integers <paramref name="start"/>, <paramref name="start"/> + 1, ... up to <paramref name="stop"/>,
    /// excluded; empty when <paramref name="start"/> ≥ <paramref name="stop"/>. Never overflows.
    /// </summary>
    public static IEnumerable<int> Range(int start, int stop)
    {
        for (var i = start; i < stop; i++)
            yield return i;
    }

    /// <summary>
    /// Calls <paramref name="itemFactory"/> at each request, <paramref name="count"/> times per traversal.
    /// </summary>
    public static IEnumerable<T> Repeat<T>(Func<T> itemFactory, int count)
    {
        for (var i = 0; i < count; i++)
            yield return itemFactory();
    }

    /// <summary>Runs <paramref name="action"/> <paramref name="count"/> times, at once.</summary>
    public static void Repeat(Action action, int count)
    {
        for (var i = 0; i < count; i++)
            action();
    }

    private static T[] Buffer<T>(IEnumerable<T> source)
    {
        var items = new List<T>();
        foreach (var item in source) items.Add(item);
        return items.ToArray();
    }
}
